namespace Orvane.Client.DevTools;

/// <summary>Widgets with English captions from code: only developers read them, so they are in no locale.</summary>
internal static class DevUi
{
    public static TextLabel Saying(this TextLabel label, string text)
    {
        label.Text = text;
        return label;
    }

    public static ButtonBase Button(string caption, ButtonStyle style)
    {
        var button = Ui.Button(default, style);
        button.Label.Saying(caption).Node.IsActive = true;
        return button;
    }
}
