namespace Roadworks.Core;

/// <summary>How the scene loader loads its scene.</summary>
public enum LoadingType
{
    /// <summary>Replaces the loaded scenes at once.</summary>
    Normal = 0,

    /// <summary>Replaces the loaded scenes once built across frames.</summary>
    Async = 1,

    /// <summary>Joins the loaded scenes at once.</summary>
    Additive = 2,

    /// <summary>Joins the loaded scenes once built across frames.</summary>
    AdditiveAsync = 3,
}
