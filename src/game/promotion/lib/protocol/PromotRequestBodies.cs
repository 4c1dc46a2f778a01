using System.Globalization;

namespace Lumeno;

/// <summary>The asking app: its package identifier and platform number.</summary>
public class PromotRequestBodyGameKey
{
    public string bundle = "";
    public string platform = "";

    public PromotRequestBodyGameKey() { }

    public PromotRequestBodyGameKey(string bundle, PromotPlatformType platform)
    {
        this.bundle = bundle;
        this.platform = ((int)platform).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The asking app and the resource kinds it wants with each game.</summary>
public class PromotRequestBodyResourceType : PromotRequestBodyGameKey
{
    public List<string> resource_type = [];

    public PromotRequestBodyResourceType() { }

    public PromotRequestBodyResourceType(string bundle, PromotPlatformType platform, IEnumerable<PromotResourceType>? types)
        : base(bundle, platform) => SetResourceTypesJson(resource_type, types);

    /// <summary>Empties the list and fills it with the kinds' decimal numbers, in order.</summary>
    public static void SetResourceTypesJson(List<string> list, IEnumerable<PromotResourceType>? types)
    {
        list.Clear();
        if (types is null) return;
        foreach (var t in types) list.Add(((int)t).ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>As above, for one page (counted from 1) of the other games.</summary>
public class PromotRequestBodyResourceTypeAndPage : PromotRequestBodyResourceType
{
    public string page = "";

    public PromotRequestBodyResourceTypeAndPage() { }

    public PromotRequestBodyResourceTypeAndPage(string bundle, PromotPlatformType platform, int page, IEnumerable<PromotResourceType>? types)
        : base(bundle, platform, types) => this.page = page.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One game and the resource kinds wanted for it.</summary>
public class PromotRequestBodyGameResource
{
    public string game_id = "";
    public List<string> resource_type = [];

    public PromotRequestBodyGameResource() { }

    public PromotRequestBodyGameResource(string game_id, IEnumerable<PromotResourceType>? types)
    {
        this.game_id = game_id;
        PromotRequestBodyResourceType.SetResourceTypesJson(resource_type, types);
    }

    public PromotRequestBodyGameResource(string game_id, List<string> types)
    {
        this.game_id = game_id;
        resource_type = types;
    }
}

/// <summary>The games whose resources are asked for.</summary>
public class PromotRequestBodyGameResourceList
{
    public List<PromotRequestBodyGameResource> game_ids = [];

    public PromotRequestBodyGameResourceList() { }

    public PromotRequestBodyGameResourceList(IEnumerable<PromotRequestBodyGameResource> records) => game_ids = [.. records];
}

/// <summary>The asking app and the device, for the game-start event.</summary>
public class PromotEventBodyClientDevice : PromotRequestBodyGameKey
{
    public string device_id = "";

    public PromotEventBodyClientDevice() { }

    public PromotEventBodyClientDevice(string device_id, string bundle, PromotPlatformType platform) : base(bundle, platform) =>
        this.device_id = device_id;
}

/// <summary>One shown or clicked game and the ids of the resources its card showed.</summary>
public class PromotEventBodyPromotIDs
{
    public string game_id = "";
    public List<string> resource_ids = [];

    public PromotEventBodyPromotIDs() { }

    /// <summary>
    /// Copies the card's ids: the event waits in a queue for up to a minute, and a card refilled meanwhile with another
    /// game must not change what is reported for this one.
    /// </summary>
    public PromotEventBodyPromotIDs(PromotDetailFillItem card)
    {
        game_id = card.gameInfo?.game_id ?? "";
        resource_ids = [.. card.resource_ids];
    }
}

/// <summary>The device and the games shown or clicked on it since the last post.</summary>
public class PromotEventBodyDeviceAndPromotIds
{
    public string device_id = "";
    public List<PromotEventBodyPromotIDs> info = [];

    public PromotEventBodyDeviceAndPromotIds() { }

    public PromotEventBodyDeviceAndPromotIds(string device_id, IEnumerable<PromotEventBodyPromotIDs> records)
    {
        this.device_id = device_id;
        info = [.. records];
    }
}

/// <summary>A sample body (package identifier, platform number); no request sends it.</summary>
public class PromotRequestBodyExample
{
    public string id1 = "";
    public string id2 = "";
}
