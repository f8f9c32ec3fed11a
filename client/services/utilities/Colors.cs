/*
 * Gives button labels their fixed colours, built anew on each read with alpha 1.
 */
namespace Orvane.Client.Services;

public static class Colors
{
    public static Color GreyButtonLabel => new(0.3f, 0.3f, 0.3f, 1);

    public static Color OrangeButtonLabel => new(0.4f, 0.125f, 0, 1);

    public static Color OrangeButtonLabelInactive => new(0.8f, 0.333f, 0, 1);
}
