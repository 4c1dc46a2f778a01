namespace Roadworks.Platform.Services;

/// <summary>
/// The names that the analytics service itself gives meaning to, for events, their parameters and user properties.
/// Game events use names of their own; these are for what the service reads.
/// </summary>
public static class AnalyticsNames
{
    /// <summary>The user property that says how the player came to the game.</summary>
    public const string UserPropertySignUpMethod = "sign_up_method";

    /// <summary>Every predefined name beside the name of its constant, for a developer's listing.</summary>
    public static IReadOnlyList<(string constant, string value)> All { get; } =
    [
        (nameof(UserPropertySignUpMethod), UserPropertySignUpMethod),
    ];
}
