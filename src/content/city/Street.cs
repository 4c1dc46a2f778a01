using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The cross-section of every street, in metres from its centre line.</summary>
public static class Street
{
    public const float LaneWidth = 3.5f;

    /// <summary>A strip along each kerb where cars park, outside the two lanes.</summary>
    public const float ParkingWidth = 2.2f;

    /// <summary>From the centre line to the face of the kerb.</summary>
    public const float HalfWidth = LaneWidth + ParkingWidth;

    public const float KerbWidth = 0.3f;

    /// <summary>The top of the kerb stones; the pavement lies a centimetre lower.</summary>
    public const float KerbHeight = 0.15f;

    public const float PavementHeight = 0.14f;

    public const float PavementWidth = 3.5f;

    /// <summary>Kerb, then pavement: how far a block's buildings stand back from the kerb face.</summary>
    public const float Verge = KerbWidth + PavementWidth;

    /// <summary>The radius of the kerb round each corner of a block.</summary>
    public const float CornerRadius = 5f;

    /// <summary>From a junction's centre to the near edge of its crossing, and the crossing's length along the street.</summary>
    public const float CrossingStart = HalfWidth + CornerRadius + 0.8f;
    public const float CrossingLength = 3f;
}
