/*
 * Turns each server operation into a path, a body record and a pair of callbacks, which all pass
 * through ConnectAPI into Connect. Connect signs and posts the body and waits for the answer, then
 * Finish parses it and picks the callback. Connect is an iterator, so nothing is signed or sent
 * until the returned routine is started. The one piece of shared state is the inActioning flag,
 * which requests with checkActioning raise at the start and lower at the end. Host, port, key and
 * secret are read from the settings at each use.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Roadworks.Platform.Net;

namespace Lumeno;

/// <summary>
/// The client of the promotion server. Each operation signs its address with a timestamp and a digest of the body,
/// posts the body, reads the answer into its record and calls one of its two callbacks. Each returns a routine that
/// the caller starts on one of its components, so the work is driven frame by frame on the main thread.
/// </summary>
public static class ServerConnector
{
    public const string addressHeader = "https";
    /// <summary>
    /// The paths are joined directly to the port at the end of address, so each has to start with a
    /// slash.
    /// </summary>
    public const string getGamePromotFlagAPI = "/game/promote/enable";
    public const string getPromotGameListAPI = "/game/promote/active/list";
    public const string getUnPromotGameListAPI = "/game/promote/inactive/list";
    public const string getGameResourceListAPI = "/game/resource/list";
    public const string sendResourceDisplayedEventApi = "/statistic/resource/show";
    public const string sendResourceClickEventApi = "/statistic/resource/click";
    public const string sendGameStartEventApi = "/statistic/game/start";

    /// <summary>
    /// Static, so a guarded request of one kind is visible to guarded requests of the other kinds.
    /// There is no lock, which relies on the routines running on the main thread.
    /// </summary>
    static bool _inActioning;

    /// <summary>The single-flight flag shared by the guarded requests.</summary>
    public static bool inActioning
    {
        get => _inActioning;
        set => _inActioning = value;
    }

    static PromotionSettings Settings => GameSettings.Current.Promotion;

    /// <summary>The server's host name; empty turns promotion off.</summary>
    public static string addressIP => Settings.Host;

    public static string port => Settings.Port.ToString(CultureInfo.InvariantCulture);

    static string appSecretId => Settings.AppSecret;

    static string appKey => Settings.AppKey;

    /// <summary>Whether a server is set at all; without one no connection is tried.</summary>
    public static bool IsConfigured => addressIP.Length > 0;

    /// <summary>
    /// Needs IsConfigured to be true, which the request methods do not test themselves. The port is
    /// written out even when it is the scheme's default.
    /// </summary>
    public static string address => addressHeader + "://" + addressIP + ":" + port;

    /// <summary>
    /// Guarded by the flag, like the inactive list. The active list and the resource list pass
    /// false and neither read nor change it, and the event methods leave the choice to the caller.
    /// </summary>
    public static IEnumerator RequestGamePromotFlag(string bundle, PromotPlatformType platform,
        Action<PromotResponseBodyPromotFlag>? success, Action<string>? failure) =>
        ConnectAPI(getGamePromotFlagAPI, new PromotRequestBodyGameKey(bundle, platform), success, failure, true);

    public static IEnumerator RequestPromotGameList(string bundle, PromotPlatformType platform,
        Action<PromotResponseBodyOnPromotGames>? success, Action<string>? failure, IEnumerable<PromotResourceType>? types) =>
        ConnectAPI(getPromotGameListAPI, new PromotRequestBodyResourceType(bundle, platform, types), success, failure, false);

    public static IEnumerator RequestUnPromotGameList(string bundle, PromotPlatformType platform, int page,
        Action<PromotResponseBodyUnPromotGames>? success, Action<string>? failure, IEnumerable<PromotResourceType>? types) =>
        ConnectAPI(getUnPromotGameListAPI, new PromotRequestBodyResourceTypeAndPage(bundle, platform, page, types), success, failure, true);

    public static IEnumerator RequestGamePromotResources(Action<PromotResponseBodyAdditionPromotGames>? success,
        Action<string>? failure, IEnumerable<PromotRequestBodyGameResource> entries) =>
        ConnectAPI(getGameResourceListAPI, new PromotRequestBodyGameResourceList(entries), success, failure, false);

    public static IEnumerator SendGameStartEvent(string bundle, PromotPlatformType platform,
        Action<PromotResponseBodyMessage>? success, Action<string>? failure, bool checkActioning) =>
        SendPromotEvent(sendGameStartEventApi, bundle, platform, success, failure, checkActioning);

    public static IEnumerator SendClickEvenst(Action<PromotResponseBodyMessage>? success, Action<string>? failure,
        bool checkActioning, IEnumerable<PromotEventBodyPromotIDs> entries) =>
        SendPromotEvent(sendResourceClickEventApi, success, failure, checkActioning, entries);

    public static IEnumerator SendDisplayedEvenst(Action<PromotResponseBodyMessage>? success, Action<string>? failure,
        bool checkActioning, IEnumerable<PromotEventBodyPromotIDs> entries) =>
        SendPromotEvent(sendResourceDisplayedEventApi, success, failure, checkActioning, entries);

    /// <summary>
    /// For events about a game as a whole: the body names the device, bundle and platform. The
    /// overload below sends a set of promotion ids with the device instead.
    /// </summary>
    public static IEnumerator SendPromotEvent(string path, string bundle, PromotPlatformType platform,
        Action<PromotResponseBodyMessage>? success, Action<string>? failure, bool checkActioning) =>
        ConnectAPI(path, new PromotEventBodyClientDevice(Device.UniqueIdentifier, bundle, platform), success, failure, checkActioning);

    public static IEnumerator SendPromotEvent(string path, Action<PromotResponseBodyMessage>? success, Action<string>? failure,
        bool checkActioning, IEnumerable<PromotEventBodyPromotIDs> entries) =>
        ConnectAPI(path, new PromotEventBodyDeviceAndPromotIds(Device.UniqueIdentifier, entries), success, failure, checkActioning);

    /// <summary>
    /// The address is read at this call, but signing waits until the routine first runs, so the
    /// timestamp belongs to the sending and not to the creation of the routine.
    /// </summary>
    public static IEnumerator ConnectAPI<TAnswer, TBody>(string path, TBody body, Action<TAnswer>? success, Action<string>? failure,
        bool checkActioning) where TAnswer : PromotResponseBodyMessage, new() where TBody : class =>
        Connect(address + path, body, success, failure, checkActioning);

    /// <summary>One signed post and its answer; the address in the log never carries the signed query.</summary>
    public static IEnumerator Connect<TAnswer, TBody>(string url, TBody jsonDataPost, Action<TAnswer>? successCallback,
        Action<string>? faillCallback, bool checkActioning) where TAnswer : PromotResponseBodyMessage, new() where TBody : class
    {
        // SignConnectUrl rewrites url, so the unsigned address is kept here for the log lines.
        var originUrl = url;
        // Stays null when the preparation throws, and the wait and Finish are then skipped.
        WebRequest? request = null;
        double startTime = 0;
        try
        {
            if (checkActioning)
            {
                if (inActioning) InvokeAction(faillCallback, PromotDebug.WaitForLastOneRequest);
                inActioning = true;
            }
            PromotDebug.Log("Start Connect:" + originUrl);
            // Has to come before PostJson, because it completes url and returns the very text the
            // signature covers. Serialising the body again for the post would risk sending
            // something other than what was signed.
            var json = SignConnectUrl(ref url, jsonDataPost);
            // Taken after signing, so the logged duration covers the post, the wait and the
            // parsing.
            startTime = Clock.RealtimeSinceStartupPrecise;
            PromotDebug.Log("Start Connect Body:" + json);
            request = Engine.Current.Web.PostJson(url, Encoding.UTF8.GetBytes(json));
        }
        catch (Exception e)
        {
            PromotDebug.LogError("Connect " + originUrl + ", Exception:" + e.Message);
        }
        if (request is not null)
        {
            // Stands outside the try block because C# forbids a yield return in a try that has a
            // catch. That is also why the answer is handled in Finish, with a try of its own.
            yield return request;
            Finish(request, originUrl, startTime, successCallback, faillCallback, checkActioning);
        }
        // Finish normally lowers the flag before calling back. This line covers a preparation that
        // threw and a Finish that failed before it got that far.
        if (checkActioning) inActioning = false;
    }

    /// <summary>
    /// A transport error goes to the failure callback, a parsed answer with the success code to the
    /// success callback, and other answers to the failure callback. Exceptions are logged here and
    /// not passed on, so Connect still reaches its last step.
    /// </summary>
    static void Finish<TAnswer>(WebRequest request, string originUrl, double startTime, Action<TAnswer>? successCallback,
        Action<string>? faillCallback, bool checkActioning) where TAnswer : PromotResponseBodyMessage, new()
    {
        try
        {
            if (request.Error is { } error)
            {
                // Lowered before the callback, so that code run from it does not find this
                // finished request still in progress.
                if (checkActioning) inActioning = false;
                InvokeAction(faillCallback, "www.Error:" + error + " www.Text " + PromotDebug.Excerpt(request.Text));
                return;
            }
            var text = request.Text;
            PromotDebug.Log("url:" + originUrl + " -> Result Text:" + PromotDebug.Excerpt(text));
            var answer = JsonCustom.ToObject<TAnswer>(text, out var parsed);
            if (checkActioning) inActioning = false;
            PromotDebug.Log(originUrl + " Use Time:" + (Clock.RealtimeSinceStartupPrecise - startTime).ToString(CultureInfo.InvariantCulture));
            // The code is compared as text, so "0" or "000" counts as a failure just like an
            // answer that could not be parsed.
            if (parsed && answer is not null && answer.code == "0000")
            {
                // The inner try lets the log tell an exception in the callback from a connection
                // error. The failure callback is not called then, since the request itself
                // succeeded. CheckAndFixNullError has to run first, because the callback receives
                // this same record.
                try
                {
                    answer.CheckAndFixNullError();
                    InvokeAction(successCallback, answer);
                }
                catch (Exception e)
                {
                    PromotDebug.LogError("End Connect:" + originUrl + " success callback Error:" + e.Message);
                }
            }
            else InvokeAction(faillCallback, " www.Text " + PromotDebug.Excerpt(text));
        }
        catch (Exception e)
        {
            PromotDebug.LogError("Connect " + originUrl + ", Exception:" + e.Message);
        }
    }

    /// <summary>Appends the signed query to the address and returns the body's text, which is exactly what is posted.</summary>
    public static string SignConnectUrl<TBody>(ref string url, TBody body) where TBody : class
    {
        var json = JsonCustom.ToJson(body);
        // Read once, because the value in the query must equal the one in the digest; two readings
        // could differ by a millisecond.
        var timestamp = GetTimeStamp();
        var sign = GetSign(json, timestamp);
        // The address must not have a query yet, as the question mark is added unconditionally.
        // The timestamp is digits and the sign is hex, so only the key needs escaping.
        url = url + "?timestamp=" + timestamp + "&sign=" + sign + "&appkey=" + Uri.EscapeDataString(appKey);
        return json;
    }

    /// <summary>
    /// The secret enters the digest alone, while the key is also sent in the query. The order of
    /// the parts does not affect the result, since GetSHA1 sorts the characters.
    /// </summary>
    public static string GetSign(string first, string second) => GetSHA1(first + second + appSecretId + appKey);

    /// <summary>SHA-1 of the text with spaces removed and its characters sorted, so key order and spacing do not count.</summary>
    public static string GetSHA1(string text)
    {
        try
        {
            // For example, "b a1" becomes "ba1" and, once sorted, "1ab". Only the plain space is
            // removed, so tabs and line breaks still count. Sorting goes by character code, which
            // puts capitals before small letters: "aB" gives "Ba".
            var chars = text.Replace(" ", "", StringComparison.Ordinal).ToCharArray();
            Array.Sort(chars);
            var digest = SHA1.HashData(Encoding.UTF8.GetBytes(chars));
            return Convert.ToHexStringLower(digest);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            PromotDebug.LogError("SHA1 Error:" + e.Message);
            return "";
        }
    }

    /// <summary>Milliseconds since 1970 in UTC, as a 64-bit count.</summary>
    public static string GetTimeStamp() =>
        new DateTimeOffset(Device.UtcNow).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null callback is allowed and does nothing, so callers may leave out either one.
    /// </summary>
    public static void InvokeAction(Action? action) => action?.Invoke();

    public static void InvokeAction<T>(Action<T>? action, T value) => action?.Invoke(value);
}
