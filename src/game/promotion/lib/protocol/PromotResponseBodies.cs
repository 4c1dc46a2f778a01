using System.Globalization;

namespace Lumeno;

/// <summary>The base of every answer: "0000" in <see cref="code"/> is success.</summary>
public class PromotResponseBodyMessage
{
    public string code = "";
    public string msg = "";

    public override string ToString() => ResponeState();

    /// <summary>Replaces absent lists with empty ones and tidies the games; the connector calls it on every good answer.</summary>
    public virtual void CheckAndFixNullError() { }

    public string ResponeState() => "{" + code + "," + msg + "}";

    /// <summary>Fixes every game of a list; an error ends the walk of that list, never the answer.</summary>
    protected static void FixGames(List<PromotResponseBodyGameInfoAndResource> games)
    {
        try
        {
            for (var i = games.Count - 1; i >= 0; i--)
                if (games[i] is null) games.RemoveAt(i);
            foreach (var game in games) game.FixNulls();
        }
        catch (Exception e)
        {
            PromotDebug.LogError("List CheckAndFixNullError  Exception " + e.Message);
        }
    }
}

/// <summary>Whether this app may promote other games, and the two store pages.</summary>
public class PromotResponseBodyPromotFlag : PromotResponseBodyMessage
{
    public bool enable_promote_other;
    public string account_url = "";
    public string game_url = "";
}

/// <summary>The promoted games, in two groups shown as one list.</summary>
public class PromotResponseBodyOnPromotGames : PromotResponseBodyMessage
{
    public List<PromotResponseBodyGameInfoAndResource> inner_games = [];
    public List<PromotResponseBodyGameInfoAndResource> ext_games = [];

    public override void CheckAndFixNullError()
    {
        inner_games ??= [];
        ext_games ??= [];
        FixGames(inner_games);
        FixGames(ext_games);
    }
}

/// <summary>One page of the games that are not promoted.</summary>
public class PromotResponseBodyUnPromotGames : PromotResponseBodyMessage
{
    public List<PromotResponseBodyGameInfoAndResource> games = [];

    public override void CheckAndFixNullError()
    {
        games ??= [];
        FixGames(games);
    }
}

/// <summary>Games with the resources asked for them.</summary>
public class PromotResponseBodyAdditionPromotGames : PromotResponseBodyMessage
{
    public List<PromotResponseBodyGameInfoAndResource> results = [];

    public override void CheckAndFixNullError()
    {
        results ??= [];
        FixGames(results);
    }
}

/// <summary>One game of the publisher's catalogue.</summary>
public class PromotResponseBodyGameInfo
{
    public string name = "";
    public string game_id = "";
    public string price = "";
    public string url = "";
    public bool interstitial;
    public string install = "";
    public double rating_value;
    public string rating_count = "";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}", game_id, name, url);

    public string GetRatingValueShowString() => string.Format(CultureInfo.InvariantCulture, "({0:f1})", rating_value);

    public string GetRatingCountShowString() =>
        string.IsNullOrEmpty(rating_count) ? "" : string.Format(CultureInfo.InvariantCulture, "({0})", rating_count);

    public string GetInstallCountShowString()
    {
        if (string.IsNullOrEmpty(install)) return "";
        var dash = install.IndexOf('-', StringComparison.Ordinal);
        var shown = dash < 0 ? install : install[..dash].Trim();
        return string.Format(CultureInfo.InvariantCulture, "({0})", shown);
    }

    public bool IsFreeDownload() => string.IsNullOrEmpty(price);
}

/// <summary>A game with its downloadable resources.</summary>
public class PromotResponseBodyGameInfoAndResource : PromotResponseBodyGameInfo
{
    public List<PromotResponseBodyResourceInfo> resources = [];

    public override string ToString() => base.ToString() + " " + (resources?.Count ?? 0).ToString(CultureInfo.InvariantCulture);

    internal void FixNulls()
    {
        try
        {
            name = (name ?? "").Replace("&amp;", "&", StringComparison.Ordinal);
            resources ??= [];
            resources.RemoveAll(r => r is null);
        }
        catch (Exception e)
        {
            PromotDebug.LogError(" CheckAndFixNullError " + name + " Exception " + e.Message);
        }
    }

    /// <summary>The first resource of that kind, or null.</summary>
    public PromotResponseBodyResourceInfo? GetResource(PromotResourceType type, bool logTargetTypeError)
    {
        if (resources is null || resources.Count == 0)
        {
            PromotDebug.PrintMessage(name + " Empty Resource List, Require " + type);
            return null;
        }
        foreach (var r in resources)
            if (r is not null && r.resource_type == type) return r;
        if (logTargetTypeError) PromotDebug.PrintMessage(name + " Not Find Target Resource type " + type);
        return null;
    }
}

/// <summary>One downloadable resource of a game.</summary>
public class PromotResponseBodyResourceInfo
{
    public string resource_id = "";
    public PromotResourceType resource_type;
    public string name = "";
    public string size = "";
    public string md5 = "";
    public string url = "";

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0},{1},{2})", resource_id, resource_type, url);

    public string Info() => string.Format(CultureInfo.InvariantCulture, "({0},{1},{2})", name, size, resource_type);

    /// <summary>The kind's number, "_", the id and the published name's extension: kind 4, id 17, clip.mp4 gives 4_17.mp4.</summary>
    public string GetCacheFileName()
    {
        var published = name ?? "";
        var dot = published.LastIndexOf('.');
        var extension = dot < 0 ? published : published[dot..];
        return ((int)resource_type).ToString(CultureInfo.InvariantCulture) + "_" + resource_id + extension;
    }
}
