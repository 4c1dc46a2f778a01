using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Roadworks.App;

/// <summary>The game's options: reads them, answers --help, and turns any mistake into one line that names it.</summary>
sealed class CommandLine
{
    const int LargestSide = 16384;

    readonly Option<string?> scene = new("--scene")
    {
        Description = "Start in this scene instead of the first one (see --list-scenes)",
        HelpName = "NAME",
    };

    readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Keep preferences, settings, logs and the cache in this folder",
        HelpName = "DIR",
    };

    readonly Option<WindowSize> size = new("--size")
    {
        Description = "The window's size in pixels",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseSize,
    };

    readonly Option<bool> editor = new("--editor") { Description = "Turn on the developer tools" };

    readonly Option<string?> autopilot = new("--autopilot")
    {
        Description = "Developers: let the autopilot play each level, its keys fed to the game (drive) or printed for " +
            "a test to press (relay)",
        HelpName = "drive|relay",
    };

    readonly Option<bool> listScenes = new("--list-scenes") { Description = "Print the names of the scenes and exit" };

    readonly RootCommand root;

    public CommandLine()
    {
        root = new RootCommand("Roadworks: drive heavy machines through a city against the clock.")
        {
            scene,
            dataDir,
            size,
            editor,
            autopilot,
            listScenes,
        };
        autopilot.AcceptOnlyFromAmong("drive", "relay");
        dataDir.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError("--data-dir needs a folder");
        });
    }

    /// <summary>The options, or null when --help or --version was answered here: the game then exits with 0.</summary>
    /// <exception cref="StartupFault">An unknown option or a malformed value, with exit code 2.</exception>
    public LaunchOptions? Read(IReadOnlyList<string> args, TextWriter output)
    {
        // No response files: an argument that starts with @ is a scene or a folder like any other.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.UnmatchedTokens.Count > 0)
        {
            var token = parsed.UnmatchedTokens[0];
            var what = token.StartsWith('-') ? "unknown option" : "unexpected argument";
            throw new StartupFault(2, $"{what} '{token}' (see --help)");
        }
        if (parsed.Errors.Count > 0) throw new StartupFault(2, parsed.Errors[0].Message.TrimEnd('.'));

        // The game's own run has no action here; only --help and --version bring one, and they answer for themselves.
        if (parsed.Action is not null)
        {
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return null;
        }

        return new LaunchOptions
        {
            Scene = parsed.GetValue(scene),
            DataDir = parsed.GetValue(dataDir),
            Size = parsed.GetValue(size),
            Editor = parsed.GetValue(editor),
            ListScenes = parsed.GetValue(listScenes),
            Autopilot = parsed.GetValue(autopilot),
        };
    }

    static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && TryParseSide(parts[0], out var width) && TryParseSide(parts[1], out var height))
            return new WindowSize(width, height);
        result.AddError($"--size must be WIDTHxHEIGHT in pixels, like 1280x720, not '{text}'");
        return WindowSize.Default;
    }

    static bool TryParseSide(string text, out int pixels) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out pixels) && pixels is > 0 and <= LargestSide;
}
