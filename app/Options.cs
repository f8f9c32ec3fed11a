/*
 * Turns the command line into an Options record and runs the program with it. Run declares the
 * options and the rules between them, then lets the library parse and invoke. Text and Address
 * build options whose parsers reject a bad value through Refuse. The program is called only from
 * the command's action, so after a parse error, or for help or the version, it does not start.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Orvane.Client.Services;
using Orvane.Engine;

namespace Orvane.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, Uri? Service, Uri? Serve, bool Dev, bool Bot, string? Scene)
{
    private const string DefaultServeAddress = "http://127.0.0.1:5000";

    /// <summary>Runs the program with the options, or prints the usage. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<Options, int> program)
    {
        var data = Text("--data", "DIR", "Keep save files, the log and the database here.");
        var service = Address("--service", "Use this service and start none.");
        var serve = Address("--serve", $"Run only the service, with no window. The default is {DefaultServeAddress}.");
        // A bare --serve is valid: Address gives null for no token, and the action below puts the
        // default address in its place.
        serve.Arity = ArgumentArity.ZeroOrOne;
        var dev = new Option<bool>("--dev") { Description = "Developer mode." };
        var bot = new Option<bool>("--bot") { Description = "With --dev: let the test bot play the shop." };
        var scene = Text("--scene", "NAME", "With --dev: open this scene first.");

        // The web client finds this one in the arguments by itself.
        var httpLog = Text("-http-log", "FILE", "Write every request and reply to this file.");

        var command = new RootCommand("Orvane, an auto-battler.") { data, service, serve, dev, bot, scene, httpLog };

        // The version that the title screen shows, not the bare number of the program's file.
        command.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        command.Validators.Add(result =>
        {
            // An implicit result comes from a default value, so only an option that was typed
            // counts.
            bool Has(Option option) => result.GetResult(option) is { Implicit: false };

            if (Has(service) && Has(serve))
            {
                result.AddError("--service and --serve cannot be used together.");
            }

            if ((Has(bot) || Has(scene)) && !Has(dev))
            {
                result.AddError("--bot and --scene need --dev.");
            }
        });
        // Three cases for --serve: absent gives null and a game with a window, bare gives the
        // default address, and a URL gives itself. A relative --data is resolved against the
        // current directory.
        command.SetAction(result => program(new Options(
            Path.GetFullPath(result.GetValue(data) ?? UserDataFolder()),
            result.GetValue(service),
            result.GetResult(serve) is null ? null : result.GetValue(serve) ?? new Uri(DefaultServeAddress),
            result.GetValue(dev),
            result.GetValue(bot),
            result.GetValue(scene))));
        // With the library's handler off, an exception from the program reaches the caller.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Without DoNotVerify a missing system folder comes back as an empty string, and the data
    /// would land under the current directory.
    /// </summary>
    private static string UserDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Orvane");

    /// <summary>
    /// Takes one non-empty value with no leading dash, so a mistyped option is not taken for a
    /// folder: "--data -x" is refused, "--data ./-x" passes.
    /// </summary>
    private static Option<string?> Text(string name, string value, string description) => new(name)
    {
        HelpName = value,
        Description = description,
        CustomParser = result => result.Tokens is [{ Value: [not '-', ..] text }]
            ? text
            : Refuse<string>(result, $"{name} must be followed by {value}."),
    };

    /// <summary>
    /// The scheme check also stops "localhost:5000", which parses as an absolute URI with the
    /// scheme "localhost".
    /// </summary>
    private static Option<Uri?> Address(string name, string description) => new(name)
    {
        HelpName = "URL",
        Description = description,
        CustomParser = result => result.Tokens is not [{ Value: var text }] ? null
            : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
            : Refuse<Uri>(result, $"{name} needs an http or https address, not '{text}'."),
    };

    private static T? Refuse<T>(ArgumentResult result, string reason)
    {
        result.AddError(reason);
        return default;
    }

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(App.GetVersionLabel(DeviceKind.Desktop));
            return 0;
        }
    }
}
