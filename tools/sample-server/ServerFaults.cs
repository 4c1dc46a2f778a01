namespace Roadworks.SampleServer;

/// <summary>Ways a test can make the server misbehave; they combine.</summary>
[Flags]
public enum ServerFaults
{
    None = 0,

    /// <summary>Every answer waits <see cref="SampleServerOptions.SlowSeconds"/> before it is sent.</summary>
    Slow = 1,

    /// <summary>The seven paths answer 500 with an error page.</summary>
    ErrorStatus = 2,

    /// <summary>The seven paths answer 200 with a body that is not JSON.</summary>
    Garbage = 4,

    /// <summary>Lists, texts and resources come as JSON nulls.</summary>
    Nulls = 8,

    /// <summary>Every resource is published with a digest that its bytes do not have.</summary>
    WrongDigest = 16,

    /// <summary>Every resource address answers 403 with an expiry notice, as a lapsed signed address does.</summary>
    ExpiredAddresses = 32,

    /// <summary>Resource names climb out of the folder ("../../x.png", "a/b.png").</summary>
    HostileNames = 64,

    /// <summary>The enable answer switches promotion off.</summary>
    PromotionOff = 128,

    /// <summary>The enable answer is refused with code 2001.</summary>
    UnknownGame = 256,
}
