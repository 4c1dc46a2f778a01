namespace Roadworks.Platform.Rendering.Painting;

/// <summary>What a painted wall is made of.</summary>
public enum FacadeStyle
{
    /// <summary>Smooth render in one colour.</summary>
    Plaster,

    /// <summary>Bricks in stretcher bond with pale mortar.</summary>
    Brick,
}
