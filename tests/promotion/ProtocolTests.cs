/*
 * Checks the parts of the promotion that need no running server: JSON bodies and answers,
 * signatures, masked log text, digests, store addresses and the file cache. Most tests call one
 * static helper directly. Those that log, read settings or touch the cache first create a headless
 * host, since these helpers take settings, device and data folder from the running engine, and
 * therefore set the host up before the call. Cache tests write real files with chosen times into
 * the host's own folder and read back what is left.
 */
using System.Security.Cryptography;
using CsCheck;
using Lumeno;
using Roadworks.Platform.Hosting;

namespace Roadworks.Promotion.Tests;

public sealed class ProtocolTests
{
    static HeadlessHost Host() => new(resetStatics: [typeof(LumenoManagers).Assembly]);

    [Fact]
    public void A_page_request_is_compact_json_with_base_fields_first_and_numbers_as_texts()
    {
        var body = new PromotRequestBodyResourceTypeAndPage("com.example.app", PromotPlatformType.Android, 1, [PromotResourceType.Icon]);
        // Enum values and the page number go out as quoted numbers: Android and Icon are both "0",
        // page 1 is "1".
        Assert.Equal("""{"bundle":"com.example.app","platform":"0","resource_type":["0"],"page":"1"}""", JsonCustom.ToJson(body));
        var list = new PromotRequestBodyGameResourceList([new PromotRequestBodyGameResource("7", [PromotResourceType.Icon, PromotResourceType.ShortVideo])]);
        Assert.Equal("""{"game_ids":[{"game_id":"7","resource_type":["0","4"]}]}""", JsonCustom.ToJson(list));
        // A null text is written as an empty one, so the field is still there in the body.
        Assert.Equal("""{"bundle":"","platform":""}""", JsonCustom.ToJson(new PromotRequestBodyGameKey { bundle = null!, platform = null! }));
    }

    /// <summary>
    /// Missing lists and null entries are tolerated: a list holding null and one game counts 1. A
    /// resource kind outside the known ones, such as 9, fails the whole answer, as do a text in
    /// place of a list, an HTML page and an empty body.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"0000","ext_games":[{"name":"Tom &amp; Jerry","game_id":"1"}]}""", true, 1)]
    [InlineData("""{"code":"0000","inner_games":null,"ext_games":null}""", true, 0)]
    [InlineData("""{"code":"0000","inner_games":[null,{"game_id":"2","resources":null}]}""", true, 1)]
    [InlineData("""{"code":"0000","inner_games":[{"resources":[{"resource_type":9}]}]}""", false, 0)]
    [InlineData("""{"code":"0000","inner_games":"many"}""", false, 0)]
    [InlineData("""<html>502</html>""", false, 0)]
    [InlineData("", false, 0)]
    public void An_answer_parses_into_fixed_lists_or_fails_without_throwing(string json, bool parses, int games)
    {
        using var host = Host();
        var answer = JsonCustom.ToObject<PromotResponseBodyOnPromotGames>(json, out var ok);
        Assert.Equal(parses, ok);
        Assert.Equal(parses, answer is not null);
        if (answer is null) return;
        // Must run before the lists are used: parsing leaves a null list null, and Concat would
        // throw on it. It also drops null entries and decodes HTML entities in names.
        answer.CheckAndFixNullError();
        var all = answer.inner_games.Concat(answer.ext_games).ToList();
        Assert.Equal(games, all.Count);
        Assert.All(all, g => Assert.NotNull(g.resources));
        Assert.DoesNotContain(all, g => g.name.Contains("&amp;", StringComparison.Ordinal));
    }

    [Fact]
    public void No_answer_text_throws_whatever_its_shape()
    {
        using var host = Host();
        // Pieces of real answers shuffled together reach more of the reader than random characters would.
        string[] pieces = ["{", "}", "[", "]", ",", ":", "null", "true", "0", "-1", "1e999", "\"code\"", "\"0000\"", "\"inner_games\"",
            "\"resources\"", "\"resource_type\"", "\"rating_value\"", "\"interstitial\"", "\"x\"", "\"\\u0000\"", "9"];
        // Each sample joins up to 40 pieces picked by index. An exception from the reader or from
        // the null repair fails the sample, so returning at all is part of what is checked.
        Gen.Int[0, pieces.Length - 1].Array[0, 40].Sample(picks =>
        {
            var answer = JsonCustom.ToObject<PromotResponseBodyOnPromotGames>(string.Concat(picks.Select(i => pieces[i])), out var ok);
            // The flag and the object must agree, so a caller may test either of them.
            Assert.Equal(ok, answer is not null);
            answer?.CheckAndFixNullError();
        }, iter: 3000);
    }

    /// <summary>
    /// The extension runs from the last dot, so a.b.png gives .png. A name without a dot is added
    /// whole, which makes 0_3icon from kind 0, id 3 and the name icon.
    /// </summary>
    [Theory]
    [InlineData(PromotResourceType.ShortVideo, "17", "clip.mp4", "4_17.mp4")]
    [InlineData(PromotResourceType.Icon, "3", "icon", "0_3icon")]
    [InlineData(PromotResourceType.RectangleHouseAd, "5", "a.b.png", "2_5.png")]
    public void A_cache_name_is_kind_id_and_extension(PromotResourceType kind, string id, string name, string file) =>
        Assert.Equal(file, new PromotResponseBodyResourceInfo { resource_type = kind, resource_id = id, name = name }.GetCacheFileName());

    [Fact]
    public void Display_texts_of_a_game()
    {
        // The rating is rounded to one decimal, 4.26 to 4.3, and of the install range only the
        // lower bound is shown, without the spaces around it.
        var game = new PromotResponseBodyGameInfo { rating_value = 4.26, rating_count = "1200", install = " 10,000 - 50,000", price = "0" };
        Assert.Equal("(4.3)", game.GetRatingValueShowString());
        Assert.Equal("(1200)", game.GetRatingCountShowString());
        Assert.Equal("(10,000)", game.GetInstallCountShowString());
        Assert.False(game.IsFreeDownload());
        // Without a count the text is empty, not a pair of empty brackets.
        Assert.Equal("", new PromotResponseBodyGameInfo().GetRatingCountShowString());
        Assert.True(new PromotResponseBodyGameInfo().IsFreeDownload());
    }

    [Fact]
    public void The_signature_is_order_and_space_blind_and_agrees_with_the_servers_own_check()
    {
        using var host = Host();
        host.Engine.Settings = new GameSettings { Promotion = new PromotionSettings { AppKey = "k1", AppSecret = "s2" } };
        var a = ServerConnector.GetSign("""{"a":"1","b":"x y"}""", "1700000000000");
        // Neither the order of the fields nor the space inside the value changes the signature,
        // while a timestamp one millisecond later does.
        Assert.Equal(a, ServerConnector.GetSign("""{"b":"xy","a":"1"}""", "1700000000000"));
        Assert.NotEqual(a, ServerConnector.GetSign("""{"a":"1","b":"x y"}""", "1700000000001"));
        // The server's own implementation takes the secret followed by the key, s2 then k1.
        // Agreement here is what lets it accept the game's requests.
        Assert.Equal(SampleServer.Signature.Of("""{"a":"1","b":"x y"}""", "1700000000000", "s2k1"), a);

        var url = "https://h:1/p";
        // The address is passed by reference and comes back with timestamp and sign added; the
        // returned text is the body that was signed. That body must be sent unchanged, or the
        // signature no longer fits it.
        var json = ServerConnector.SignConnectUrl(ref url, new PromotRequestBodyGameKey("b", PromotPlatformType.IOS));
        var stamp = url.Split("timestamp=")[1].Split('&')[0];
        Assert.Equal(ServerConnector.GetSign(json, stamp), url.Split("sign=")[1].Split('&')[0]);
        // The stamp counts milliseconds and so needs a long; a count of seconds would still be
        // below int.MaxValue.
        Assert.True(long.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture) > int.MaxValue);
    }

    /// <summary>
    /// Masking works in two ways. Values of known fields are hidden by field name, so abc123 goes
    /// although it is no configured secret, and the configured key and secret are hidden wherever
    /// they stand. A line break becomes a single space, which keeps the quote on one log line.
    /// </summary>
    [Theory]
    [InlineData("?timestamp=1&sign=abc123&appkey=key-4f2a", "?timestamp=1&sign=***&appkey=***")]
    [InlineData("{\"appSecret\": \"anything\", \"app_key\":\"other\"}", "{\"appSecret\": \"***\", \"app_key\":\"***\"}")]
    [InlineData("echoed key-4f2a and secret-9c1e\r\nin a page", "echoed *** and *** in a page")]
    [InlineData("\\u0026appkey=key-4f2a", "\\u0026appkey=***")]
    [InlineData("a plain answer", "a plain answer")]
    public void Text_from_the_server_is_quoted_with_the_key_and_secret_masked(string text, string quoted)
    {
        using var host = Host();
        host.Engine.Settings = new GameSettings { Promotion = new PromotionSettings { AppKey = "key-4f2a", AppSecret = "secret-9c1e" } };
        Assert.Equal(quoted, PromotDebug.Excerpt(text));
    }

    [Fact]
    public void A_long_answer_is_quoted_by_its_start_and_its_length_and_a_broken_one_is_logged_so()
    {
        using var host = Host();
        var page = "<html>" + new string('x', 1_000_000);
        var quoted = PromotDebug.Excerpt(page);
        // The count is that of the full text: 6 characters of the tag and 1,000,000 x.
        Assert.Equal(page[..PromotDebug.MaxExcerpt] + "... (1000006 characters)", quoted);

        // The text ends inside a string, without closing quote or brace, so it cannot be parsed
        // and null is returned.
        Assert.Null(JsonCustom.ToObject<PromotResponseBodyMessage>("{\"code\":\"0000\",\"x\":\"" + new string('y', 1_000_000)));
        var line = Assert.Single(host.Log.Lines, l => l.message.StartsWith("JsonTo ", StringComparison.Ordinal)).message;
        // A million characters came in, yet the logged line stays under a thousand because only an
        // excerpt is written.
        Assert.InRange(line.Length, 100, 1000);
    }

    [Fact]
    public void A_digest_is_compared_in_lower_case_with_its_leading_zeros()
    {
        using var host = Host();
        // Search for bytes whose digest starts with a zero nibble, so the padding counts.
        var bytes = Enumerable.Range(0, 256).Select(i => new[] { (byte)i }).First(b => MD5.HashData(b)[0] < 0x10);
        var hex = Convert.ToHexStringLower(MD5.HashData(bytes));
        Assert.StartsWith("0", hex, StringComparison.Ordinal);
        Assert.True(PromotResourceInfoLoader.CheckMd5(bytes, hex));
        // The comparison respects case, so a digest sent in capitals is refused even for the right
        // bytes.
        Assert.False(PromotResourceInfoLoader.CheckMd5(bytes, hex.ToUpperInvariant()));
        // An empty digest does not count as a match: the loader ends as Failed and the bytes are
        // not accepted.
        var loader = new PromotResourceInfoLoader(new PromotResponseBodyResourceInfo { resource_id = "1", md5 = "", name = "a.png" });
        loader.SetData(bytes, true);
        Assert.Equal(PromotResourceInfoLoaderState.Failed, loader.state);
    }

    /// <summary>
    /// A package page becomes a market address on the device and stays a web page on the web, and a
    /// publisher search becomes the developer page there. Matching ignores case but the id keeps
    /// its own, as in Com.A. With several ids the last one wins, and an address of no known form
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/store/apps/details?id=com.a.b", false, "market://details?id=com.a.b")]
    [InlineData("https://store.example.org/store/apps/details?id=com.a.b", true, "https://store.example.org/store/apps/details?id=com.a.b")]
    [InlineData("market://search?q=pub:Makers", false, "market://search?q=pub:Makers")]
    [InlineData("market://search?q=pub:Makers", true, "https://store.example.org/store/apps/developer?id=Makers")]
    [InlineData("https://store.example.org/store/apps/dev?id=555", false, "https://store.example.org/store/apps/dev?id=555")]
    [InlineData("HTTPS://X/DETAILS?ID=Com.A", false, "market://details?id=Com.A")]
    [InlineData("details?id=one&x=details?id=two", false, "market://details?id=two")]
    [InlineData("https://example.org/unknown", false, "https://example.org/unknown")]
    public void Store_addresses_are_rebuilt_for_the_device_or_the_web(string url, bool web, string expected)
    {
        using var host = Host();
        host.Engine.Settings = new GameSettings { Links = new LinkSettings { AndroidStoreHost = "store.example.org" } };
        Assert.Equal(expected, PromotPlatForm.CheckTargetUrl(url, PromotPlatformType.Android, web));
        // Only the plain Android platform rewrites addresses; for the other store the address
        // comes back as it was.
        Assert.Equal(url, PromotPlatForm.CheckTargetUrl(url, PromotPlatformType.Android_TapTap, web));
    }

    [Fact]
    public void A_desktop_opens_a_store_page_as_its_web_page()
    {
        using var host = Host();
        host.Engine.Settings = new GameSettings { Links = new LinkSettings { AndroidStoreHost = "store.example.org" } };
        Assert.True(PromotPlatForm.OpenMarketPage("https://store.example.org/store/apps/details?id=com.a.b"));
        Assert.Equal(["https://store.example.org/store/apps/details?id=com.a.b"], host.Engine.Device.OpenedUrls);
        // An empty address and one with the file scheme both return false, so a caller can tell
        // that no page was opened.
        Assert.False(PromotPlatForm.OpenMarketPage(""));
        Assert.False(PromotPlatForm.OpenMarketPage("file:///etc/passwd"));
    }

    [Fact]
    public void The_trim_keeps_the_newest_videos_and_images_and_a_limit_of_zero_keeps_all()
    {
        using var host = Host();
        // Reading this property also creates the folder, so files can be written straight into it.
        // The path ends with a slash, and names are simply appended.
        var folder = PromotCache.CachesDir;
        Assert.Equal(Path.Combine(host.DataFolder, "cache", "cachePromot").Replace('\\', '/') + "/", folder);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // A higher index means a later write time, so 4_0 and 4_1 are the two oldest of the twelve
        // videos.
        for (var i = 0; i < 12; i++) Touch(folder + $"4_{i}.mp4", start.AddMinutes(i));
        for (var i = 0; i < 5; i++) Touch(folder + $"0_{i}.png", start.AddMinutes(i));
        Touch(folder + "foreign.txt", start);
        PromotCache.ClaimCachesDirFiles(10, 0);
        var left = Directory.GetFiles(folder).Select(Path.GetFileName).ToHashSet();
        Assert.DoesNotContain("4_0.mp4", left);
        Assert.DoesNotContain("4_1.mp4", left);
        // Of 18 files, two videos over the limit of 10 are gone. The image limit of 0 trims
        // nothing.
        Assert.Equal(16, left.Count);
        PromotCache.ClaimCachesDirFiles(10, 3);
        // Ten videos and three others are left. Any file that is not a video counts as an image,
        // so foreign.txt is among the six that are cut to three, and it goes as one of the oldest.
        Assert.Equal(13, Directory.GetFiles(folder).Length);
        Assert.False(File.Exists(folder + "foreign.txt"));
    }

    [Fact]
    public void A_video_that_cannot_be_deleted_leaves_the_image_trim_to_run_and_cut_off_writes_are_dropped_once_stale()
    {
        using var host = Host();
        var folder = PromotCache.CachesDir;
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Sets the clock an hour after the start: the first .part file is then 60 minutes old and
        // counts as stale, while the second, written at minute 55, may still be in progress and is
        // kept.
        host.Engine.Device.LocalClock = () => start.AddHours(1).ToLocalTime();
        for (var i = 0; i < 4; i++) Touch(folder + $"0_{i}.png", start.AddMinutes(i));
        Touch(folder + "0_9.png.part", start);
        Touch(folder + "4_9.mp4.part", start.AddMinutes(55));
        // The listing is taken before the two videos exist and then extended by hand, so that it
        // can name a folder as if it were a file.
        var listing = Files.List(folder, out _)!;
        // A folder cannot be deleted as a file: the oldest video's deletion fails.
        var stuck = Directory.CreateDirectory(folder + "4_0.mp4").FullName;
        listing.Add(new FileEntry(stuck, "4_0.mp4", start, start));
        listing.Add(new FileEntry(folder + "4_1.mp4", "4_1.mp4", start.AddMinutes(1), start));
        Touch(folder + "4_1.mp4", start.AddMinutes(1));

        // One video and two images may stay. The oldest video cannot be deleted, but the two
        // oldest images must go all the same.
        PromotCache.ClaimFiles(listing, 1, 2);
        // GetFiles does not return folders, so the stuck 4_0.mp4 is missing from this list
        // although it is still on disk. The names are sorted because the file system promises no
        // order.
        Assert.Equal(["0_2.png", "0_3.png", "4_1.mp4", "4_9.mp4.part"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.message.StartsWith("Delete Cache File failed 4_0.mp4", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_write_is_logged_with_its_error_type_and_message()
    {
        using var host = Host();
        // A folder already standing under the target name makes the write fail.
        Directory.CreateDirectory(PromotCache.CachesDir + "0_1.png");
        // Failure is reported by an empty path instead of an exception, so callers have to check
        // the result.
        Assert.Equal("", PromotCache.SaveFileToCachesDir("0_1.png", [1, 2, 3], true));
        Assert.Contains(host.Log.Lines, l => l.message.StartsWith("SaveFileToCachesDir WriteAllBytes :" + PromotCache.CachesDir + "0_1.png-> bytes:3 ExceptionType IOException --> Error:", StringComparison.Ordinal));
    }

    /// <summary>
    /// On Android, shared storage puts the folder beside the Android directory, while private
    /// storage uses the temporary folder itself, as the iPhone does. The editor places it in the
    /// project, outside Library, and a desktop player in a subfolder of its cache.
    /// </summary>
    [Theory]
    [InlineData(AppPlatform.Android, false, "storage/emulated/0/Android/data/com.x/cache", "storage/emulated/0/cachePromot/")]
    [InlineData(AppPlatform.Android, false, "data/user/0/com.x/cache", "data/user/0/com.x/cache/")]
    [InlineData(AppPlatform.IPhonePlayer, false, "app/Library/Caches", "app/Library/Caches/")]
    [InlineData(AppPlatform.LinuxPlayer, true, "project/Library/Temp", "project/cachePromot/")]
    [InlineData(AppPlatform.LinuxPlayer, false, "user/.cache/Roadworks", "user/.cache/Roadworks/cachePromot/")]
    public void The_cache_folder_follows_the_platform(AppPlatform platform, bool editor, string temporary, string expected)
    {
        using var host = Host();
        // Inside the test's own folder, standing in for the device's root.
        var root = host.DataFolder.Replace('\\', '/') + "/";
        // The device is described before CachesDir is first read, since the path is worked out
        // from these three values.
        host.Engine.Device.Platform = platform;
        host.Engine.Device.IsEditor = editor;
        host.Engine.Device.TemporaryCachePath = root + temporary;
        Assert.Equal(root + expected, PromotCache.CachesDir);
        Assert.True(Directory.Exists(root + expected));
    }

    static void Touch(string path, DateTime written)
    {
        File.WriteAllText(path, path);
        // Set after the write, because writing the file would replace the time with the present
        // one.
        File.SetLastWriteTimeUtc(path, written);
    }
}
