/*
 * Pairs two integers unreduced, so 1/2 and 2/4 compare unequal.
 */
namespace Orvane.Core.Geometry;

public readonly record struct Fraction(int Dividend, int Division);
