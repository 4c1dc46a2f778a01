using System.Text.Json;
using Roadworks.Platform.Services;

namespace Roadworks.App;

/// <summary>
/// Reads settings.json strictly: every key is optional, but a key the game does not know, a value of the wrong kind, or
/// JSON that does not parse stops the start with one line naming the file and the fault. A typo that was quietly
/// ignored would leave the player wondering why the setting did nothing.
/// </summary>
static class SettingsFile
{
    public const string SecretVariable = "ROADWORKS_PROMOTION_SECRET";
    public const string KeyVariable = "ROADWORKS_PROMOTION_KEY";

    /// <summary>The file's settings (the defaults without one); the environment's promotion key and secret win.</summary>
    /// <exception cref="StartupFault">The file is unreadable or malformed, with exit code 2.</exception>
    public static GameSettings Load(string path, Func<string, string?> variable)
    {
        var settings = new GameSettings();
        if (File.Exists(path))
        {
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new StartupFault(2, $"{path}: cannot be read: {e.Message}");
            }
            settings = Parse(text, path);
        }
        return WithOverrides(settings, variable);
    }

    /// <summary>Reads the text of a settings file; <paramref name="path"/> only names it in a fault.</summary>
    public static GameSettings Parse(string json, string path)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return Read(document.RootElement);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } l ? $"line {l + 1}, column {(e.BytePositionInLine ?? 0) + 1}: " : "";
            throw new StartupFault(2, $"{path}: {line}not valid JSON: {WithoutPosition(e.Message)}");
        }
        catch (SettingFault fault)
        {
            throw new StartupFault(2, $"{path}: {fault.Message}");
        }
    }

    static GameSettings WithOverrides(GameSettings settings, Func<string, string?> variable)
    {
        var promotion = settings.Promotion;
        if (variable(SecretVariable) is { Length: > 0 } secret) promotion = promotion with { AppSecret = secret };
        if (variable(KeyVariable) is { Length: > 0 } key) promotion = promotion with { AppKey = key };
        return settings with { Promotion = promotion };
    }

    static GameSettings Read(JsonElement root)
    {
        var settings = new GameSettings();
        foreach (var (key, value) in Members(root, ""))
            settings = key switch
            {
                "graphics" => settings with { Graphics = Choice<GraphicsSetting>(value, key, "auto", "low", "high") },
                "ads" => settings with { Ads = Choice<AdsSetting>(value, key, "none", "rewarded", "all") },
                "adsAppKey" => settings with { AdsAppKey = Text(value, key) },
                "promotion" => settings with { Promotion = ReadPromotion(value) },
                "links" => settings with { Links = ReadLinks(value) },
                _ => throw Unknown(key),
            };
        return settings;
    }

    static PromotionSettings ReadPromotion(JsonElement element)
    {
        var promotion = new PromotionSettings();
        foreach (var (key, value) in Members(element, "promotion"))
            promotion = key switch
            {
                "promotion.host" => promotion with { Host = Text(value, key) },
                "promotion.port" => promotion with { Port = Port(value, key) },
                "promotion.appKey" => promotion with { AppKey = Text(value, key) },
                "promotion.appSecret" => promotion with { AppSecret = Text(value, key) },
                "promotion.trustedCertificate" => promotion with { TrustedCertificate = Text(value, key) },
                _ => throw Unknown(key),
            };
        return promotion;
    }

    static LinkSettings ReadLinks(JsonElement element)
    {
        var links = new LinkSettings();
        foreach (var (key, value) in Members(element, "links"))
            links = key switch
            {
                "links.androidStoreHost" => links with { AndroidStoreHost = Text(value, key) },
                "links.iosStoreHost" => links with { IosStoreHost = Text(value, key) },
                "links.gamePage" => links with { GamePage = Text(value, key) },
                "links.publisherPage" => links with { PublisherPage = Text(value, key) },
                "links.facebook" => links with { Facebook = Text(value, key) },
                "links.twitter" => links with { Twitter = Text(value, key) },
                _ => throw Unknown(key),
            };
        return links;
    }

    /// <summary>An object's members with their dotted names; a key given twice is a fault, since one would be lost.</summary>
    static IEnumerable<(string Key, JsonElement Value)> Members(JsonElement element, string prefix)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new SettingFault(prefix.Length == 0
                ? "must hold one JSON object { ... }"
                : $"\"{prefix}\" must be an object {{ ... }}");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            var key = prefix.Length == 0 ? member.Name : prefix + "." + member.Name;
            if (!seen.Add(member.Name)) throw new SettingFault($"\"{key}\" is given twice");
            yield return (key, member.Value);
        }
    }

    static string Text(JsonElement value, string key) => value.ValueKind == JsonValueKind.String
        ? value.GetString()!
        : throw new SettingFault($"\"{key}\" must be a string in quotes, not {value.GetRawText()}");

    static int Port(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var port) && port is >= 1 and <= 65535
            ? port
            : throw new SettingFault($"\"{key}\" must be a whole number from 1 to 65535, not {value.GetRawText()}");

    /// <summary>One of the names, in the order of the enum's members.</summary>
    static T Choice<T>(JsonElement value, string key, params string[] names) where T : struct, Enum
    {
        var index = value.ValueKind == JsonValueKind.String ? Array.IndexOf(names, value.GetString()) : -1;
        if (index >= 0) return Enum.GetValues<T>()[index];
        var allowed = string.Join(", ", names[..^1].Select(n => $"\"{n}\"")) + $" or \"{names[^1]}\"";
        throw new SettingFault($"\"{key}\" must be {allowed}, not {value.GetRawText()}");
    }

    static SettingFault Unknown(string key) => new($"unknown setting \"{key}\"");

    /// <summary>The parser's first sentence, without the position (given in words) or advice on its own options.</summary>
    static string WithoutPosition(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        var text = (cut >= 0 ? message[..cut] : message).Trim();
        return text.EndsWith('.') ? text[..^1] : text;
    }

    sealed class SettingFault(string message) : Exception(message);
}
