using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Content.Sounds;
using Roadworks.Props;
using Roadworks.UI.Components;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.City;

/// <summary>
/// The works depot: a hollow shed a machine can be driven into, its big door on the side towards the yard. The door
/// hangs from <see cref="HingeName"/>, a pivot along the top of the doorway: turning the pivot about its own x axis
/// swings the leaf up and in under the roof, as an up-and-over door opens. It stays closed until the player's machine
/// drives up to it.
/// </summary>
public static class Depot
{
    public const string HingeName = "DepotDoorHinge";
    public const string DoorName = "DepotDoor";

    /// <summary>The door's swing, played by name when the machine comes; unique in the city.</summary>
    public const string DoorTween = "DepotDoorOpen";

    /// <summary>How far out before the door the machine is seen coming, so the door is up by the time it arrives.</summary>
    const float Reach = 9f;

    public const float DoorX = 163f;
    public const float DoorWidth = 8f;
    public const float DoorHeight = 5.5f;
    public const float Height = 8f;
    const float Wall = 0.3f;

    /// <summary>The layer that rays pass over, so that wheels and cameras see through the trigger.</summary>
    const int IgnoreRaycastLayer = 2;

    static readonly Color Paint = Color.Hex("#8DA2B8");
    static readonly Color DoorPaint = Color.Hex("#3F6E8C");

    /// <summary>The building: walls round the doorway, inside faces, the roof and its ceiling, and their solids.</summary>
    public static void Build(PieceSet set, SceneObject solids, Rect r)
    {
        var left = DoorX - DoorWidth / 2;
        var right = DoorX + DoorWidth / 2;
        var outer = new MeshPart();
        var inner = new MeshPart();
        var corners = Walls.Corners(r);
        for (var side = 0; side < 4; side++)
        {
            if (side == 2) continue;
            Faces.Wall(outer, corners[side], corners[(side + 1) % 4], 0f, Height);
            // The inside faces, seen through the open door, a wall's thickness in.
            var inside = Walls.Corners(r.Inset(Wall));
            Faces.Wall(inner, inside[(side + 1) % 4], inside[side], 0f, Height);
        }
        // The front, round the doorway: either side of it, and over it.
        var front = r.MaxZ;
        Faces.Wall(outer, new(r.MaxX, front), new(right, front), 0f, Height);
        Faces.Wall(outer, new(left, front), new(r.MinX, front), 0f, Height);
        Faces.Wall(outer, new(right, front), new(left, front), DoorHeight, Height);
        var fi = front - Wall;
        Faces.Wall(inner, new(right, fi), new(r.MaxX - Wall, fi), 0f, Height);
        Faces.Wall(inner, new(r.MinX + Wall, fi), new(left, fi), 0f, Height);
        Faces.Wall(inner, new(left, fi), new(right, fi), DoorHeight, Height);
        set[CityMaterials.Cladding].Add(outer, Paint);
        set[CityMaterials.Cladding].Add(inner, Palette.Concrete);
        // The doorway's reveals and head, in the depth of the wall.
        var matt = set[Materials.Matt];
        foreach (var x in new[] { left, right })
            matt.Add(Shapes.Box(0.2f, DoorHeight, Wall), Palette.Trim, Placement.At(x, DoorHeight / 2, front - Wall / 2));
        matt.Add(Shapes.Box(DoorWidth + 0.4f, 0.3f, Wall + 0.1f), Palette.Trim, Placement.At(DoorX, DoorHeight + 0.15f,
            front - Wall / 2));
        // A flat ceiling under the shallow roof, and the roof.
        var ceiling = new MeshPart();
        var c = r.Inset(Wall);
        Faces.Quad(ceiling, -Vector3.UnitY, (new(c.MinX, Height, c.MinZ), new(c.MinX, c.MinZ)),
            (new(c.MaxX, Height, c.MinZ), new(c.MaxX, c.MinZ)), (new(c.MaxX, Height, c.MaxZ), new(c.MaxX, c.MaxZ)),
            (new(c.MinX, Height, c.MaxZ), new(c.MinX, c.MaxZ)));
        set[Materials.Matt].Add(ceiling, Palette.Concrete.Shade(0.8f));
        Sheds.Roof(set, r, Height, Paint, 2);
        Sheds.Board(set, r, 2, DoorHeight + 1.3f, ShopSigns.Depot, 5f);
        // Lamps over the doorway, and a painted line across the floor where the door comes down.
        foreach (var x in new[] { left - 1.2f, right + 1.2f })
            set[Materials.Lamp].Add(Shapes.Box(0.5f, 0.2f, 0.3f), Palette.HeadLamp, Placement.At(x, DoorHeight + 0.4f, front + 0.2f));

        // The walls' solids; nothing reaches the wall over the doorway.
        void Solid(float x0, float z0, float x1, float z1)
        {
            solids.AddComponent<BoxCollider>(b =>
            {
                b.center = new Vector3((x0 + x1) / 2, Height / 2, (z0 + z1) / 2);
                b.size = new Vector3(x1 - x0, Height, z1 - z0);
            });
        }
        Solid(r.MinX, r.MinZ, r.MaxX, r.MinZ + Wall);
        Solid(r.MinX, r.MinZ, r.MinX + Wall, r.MaxZ);
        Solid(r.MaxX - Wall, r.MinZ, r.MaxX, r.MaxZ);
        Solid(r.MinX, r.MaxZ - Wall, left, r.MaxZ);
        Solid(right, r.MaxZ - Wall, r.MaxX, r.MaxZ);
    }

    /// <summary>
    /// The door, closed: a pivot at the middle of the doorway's head, and under it the leaf with its own solid. It is
    /// made apart from the city's static batches, since it moves.
    /// </summary>
    public static SceneObject Door(Rect r)
    {
        var hinge = new SceneObject(HingeName);
        hinge.Transform.Position = new Vector3(DoorX, DoorHeight, r.MaxZ - Wall / 2);
        var builder = new MeshBuilder();
        var leaf = new Vector3(DoorWidth - 0.1f, DoorHeight - 0.05f, 0.12f);
        builder.Add(Shapes.Box(leaf), DoorPaint, Placement.At(0, -leaf.Y / 2, 0));
        // Two rows of small windows across the leaf, and a handle bar.
        var glass = new MeshBuilder();
        for (var i = 0; i < 5; i++)
            glass.Add(Shapes.Box(1.1f, 0.5f, 0.14f), Color.White, Placement.At(-3f + i * 1.5f, -1.4f, 0));
        builder.Add(Shapes.Box(1.6f, 0.12f, 0.2f), Palette.Steel, Placement.At(0, -leaf.Y + 0.9f, 0.05f));
        var door = Pieces.Part(DoorName, hinge.Transform, builder.ToMesh(DoorName), CityMaterials.Cladding);
        Pieces.Part("DepotDoorWindows", door.Transform, glass.ToMesh("DepotDoorWindows"), Materials.Glass, castShadows: false);
        door.AddComponent<BoxCollider>(b =>
        {
            b.center = new Vector3(0, -leaf.Y / 2, 0);
            b.size = leaf;
        });
        hinge.AddComponent<UITween>(t =>
        {
            t.tweenType = UITweenType.uiRotate;
            t.tweenName = DoorTween;
            t.ignoreTimeScale = false;
            t.showTime = 2.2f;
            t.hideTime = 1f;
            t.showEase = Ease.InOutSine;
            t.showTargetAngle = new Vector3(90f, 0f, 0f);
        });
        var trigger = new SceneObject("DepotDoorTrigger") { Layer = IgnoreRaycastLayer };
        trigger.Transform.Position = new Vector3(DoorX, 1.5f, r.MaxZ + Reach / 2);
        trigger.AddComponent<BoxCollider>(c => (c.size, c.isTrigger) = (new Vector3(DoorWidth, 3f, Reach), true));
        var sound = trigger.AddComponent<SoundSource>(a => (a.clip, a.playOnAwake) = (SoundBank.Door, false));
        trigger.AddComponent<DoorTrigger>(d =>
        {
            d.doorTweenName = DoorTween;
            d.triggerLayerName = StopStage.PlayerLayerName;
            d.doorSound = sound;
        });
        return hinge;
    }
}
