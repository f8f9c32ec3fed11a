namespace Orvane.Client.Frontend;

/// <summary>An unmarked spot that toggles the developer console from its tenth press on.</summary>
public sealed class ConsoleButton : Component
{
    private const int PressesToOpen = 10;

    private int _presses;

    protected override void OnCreate() => Node.Add(new Button()).Clicked += HandleSecretButton;

    private void HandleSecretButton()
    {
        if (++_presses >= PressesToOpen)
        {
            Global.Console?.Toggle();
        }
    }
}
