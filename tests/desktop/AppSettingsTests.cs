/*
 * Checks how the settings file and environment variables become the GameSettings that the engine
 * carries. Malformed files go through a whole app run, because the exit code and the printed line
 * matter there; defaults and full values are checked on SettingsFile.Parse directly. The secrets
 * test runs the app twice with one AppRunner, whose Variables carry over from the first run to the
 * second.
 */
using Roadworks.App;
using Roadworks.Platform.Services;

namespace Roadworks.Desktop.Tests;

public sealed class AppSettingsTests
{
    [Theory]
    [InlineData("""{ "graphics": "ultra" }""", "\"graphics\" must be \"auto\", \"low\" or \"high\", not \"ultra\"")]
    [InlineData("""{ "graphics": "High" }""", "\"graphics\" must be")]
    [InlineData("""{ "ads": true }""", "\"ads\" must be \"none\", \"rewarded\" or \"all\", not true")]
    [InlineData("""{ "promotion": { "port": 70000 } }""", "\"promotion.port\" must be a whole number from 1 to 65535")]
    [InlineData("""{ "promotion": { "port": 0 } }""", "\"promotion.port\"")]
    [InlineData("""{ "promotion": { "port": "8090" } }""", "\"promotion.port\"")]
    [InlineData("""{ "promotion": 5 }""", "\"promotion\" must be an object")]
    [InlineData("""{ "links": { "gamePage": null } }""", "\"links.gamePage\" must be a string")]
    [InlineData("""{ "grahpics": "low" }""", "unknown setting \"grahpics\"")]
    [InlineData("""{ "links": { "facebok": "" } }""", "unknown setting \"links.facebok\"")]
    [InlineData("""{ "ads": "all", "ads": "none" }""", "\"ads\" is given twice")]
    [InlineData("""[ "low" ]""", "must hold one JSON object")]
    [InlineData("{ \"graphics\": \"low\",\n}", "line 2, column 1: not valid JSON")]
    [InlineData("", "not valid JSON")]
    public void A_malformed_settings_file_stops_the_start_with_one_line_naming_the_file_and_the_fault(string json, string fault)
    {
        using var app = new AppRunner();
        var file = Path.Combine(app.DataDir, "settings.json");
        File.WriteAllText(file, json);
        var (code, _, error) = app.Run("--data-dir", app.DataDir);
        Assert.Equal(2, code);
        // Splitting without empty entries ignores the final line break, so Single fails if a
        // second line, such as a stack trace, is printed.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(file + ": ", line);
        Assert.Contains(fault, line);
        Assert.DoesNotContain("Exception", line);
        // Hosted is set only by the window callback, so null proves that the start stopped before
        // any window.
        Assert.Null(app.Hosted);
    }

    [Fact]
    public void Every_setting_is_read_and_what_is_left_out_keeps_its_default()
    {
        var settings = SettingsFile.Parse("""
            {
              "ads": "all",
              "adsAppKey": "k1",
              "promotion": { "host": "promo.test", "port": 9443, "trustedCertificate": "cert.pem" },
              "links": { "gamePage": "https://game.test", "twitter": "https://t.test" }
            }
            """, "settings.json");
        var expected = new GameSettings
        {
            Ads = AdsSetting.All,
            AdsAppKey = "k1",
            Promotion = new PromotionSettings { Host = "promo.test", Port = 9443, TrustedCertificate = "cert.pem" },
            Links = new LinkSettings { GamePage = "https://game.test", Twitter = "https://t.test" },
        };
        // The two objects are built separately, so this passes only because settings compare by
        // value, nested groups included.
        Assert.Equal(expected, settings);
        Assert.Equal(GraphicsSetting.Auto, settings.Graphics);
        Assert.Equal(new GameSettings(), SettingsFile.Parse("{}", "settings.json"));
    }

    [Fact]
    public void The_promotion_key_secret_and_ads_key_come_from_the_environment_first_and_are_never_written_out()
    {
        using var app = new AppRunner();
        File.WriteAllText(Path.Combine(app.DataDir, "settings.json"),
            """{ "adsAppKey": "ads-key-4321", "promotion": { "host": "promo.test", "appKey": "file-key-1234", "appSecret": "file-secret-5678" } }""");
        // Only the secret is overridden for the first run, so the key must still come from the
        // file while the secret does not.
        app.Variables[SettingsFile.SecretVariable] = "env-secret-9999";

        Assert.Equal(0, app.Run("--data-dir", app.DataDir).Code);
        var promotion = app.Hosted!.Value.Settings.Promotion;
        Assert.Equal(("file-key-1234", "env-secret-9999"), (promotion.AppKey, promotion.AppSecret));

        app.Variables[SettingsFile.KeyVariable] = "env-key-7777";
        Assert.Equal(0, app.Run("--data-dir", app.DataDir).Code);
        promotion = app.Hosted!.Value.Settings.Promotion;
        Assert.Equal(("env-key-7777", "env-secret-9999"), (promotion.AppKey, promotion.AppSecret));

        // Even the text form of the settings must hide the values: a key that is present shows as
        // "(set)", while harmless ones such as the host stay readable.
        var printed = app.Hosted!.Value.Settings.ToString();
        Assert.Contains("promo.test", printed);
        Assert.Contains("AdsAppKey = (set)", printed);
        foreach (var secret in new[] { "file-key-1234", "file-secret-5678", "env-secret-9999", "env-key-7777", "ads-key-4321" })
        {
            Assert.DoesNotContain(secret, printed);
            Assert.DoesNotContain(secret, app.LogText);
        }
    }
}
