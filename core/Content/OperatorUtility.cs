/*
 * Turns an Operator value into a comparison of two integers, with a on the left: LessThan with 2
 * and 3 is true. A value not listed gives false instead of throwing.
 */
namespace Orvane.Core.Enums;

public static class OperatorUtility
{
    public static bool Check(this Operator oper, int a, int b) => oper switch
    {
        Operator.Equal => a == b,
        Operator.LessThan => a < b,
        Operator.LessThanOrEqual => a <= b,
        Operator.GreaterThan => a > b,
        Operator.GreaterThanOrEqual => a >= b,
        _ => false,
    };
}
