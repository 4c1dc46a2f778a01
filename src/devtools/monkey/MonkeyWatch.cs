using System.Globalization;
using Roadworks.Content.City;
using Roadworks.Core;
using Roadworks.Traffic;
using Roadworks.Vehicles;

namespace Roadworks.DevTools.Monkey;

/// <summary>
/// What must hold after every frame, whatever the player did: every pose finite, every vehicle inside the world, no
/// loading screen that stays, and no time standing still unless a menu that stops it is open.
/// </summary>
public sealed class MonkeyWatch
{
    /// <summary>Real seconds a loading screen may stand before it counts as stuck; a level takes a few.</summary>
    public const double LongestLoad = 20;

    /// <summary>Real seconds that time may stand still with no menu open: the win's pause before its menu fits.</summary>
    public const double LongestFreeze = 3;

    /// <summary>How far past the edge of the ground a vehicle may be before it has left the world.</summary>
    const float Beyond = 60f;

    Loading? loading;
    double loadingSince;
    double frozenFor;
    int frames;

    /// <summary>What went wrong in the frame just run, or null.</summary>
    public string? Check(double now, double frame)
    {
        frames++;
        if (Vehicle(Car.GetInstance(), "the machine") is { } machine) return machine;
        // The rest costs more, and a fault that lasts is caught a few frames late all the same.
        if (frames % 5 == 0)
        {
            foreach (var npc in Objects.FindAll<NpcCarAI>())
                if (Vehicle(npc, "the car " + npc.SceneObject.Name) is { } car) return car;
            foreach (var body in Objects.FindAll<PhysicsBody>())
                if (!Finite(body.Transform))
                    return $"{body.SceneObject.Name} has a pose that is not finite: {body.Transform.Position}";
        }
        var screen = Objects.FindFirst<Loading>(includeInactive: true);
        if (screen != loading)
        {
            loading = screen;
            loadingSince = now;
        }
        if (loading is not null && now - loadingSince > LongestLoad)
            return string.Format(CultureInfo.InvariantCulture, "the loading screen for {0} has stood for {1:f0} s",
                loading.loadingTargetScene, now - loadingSince);
        frozenFor = Frozen() && !MenuOpen() ? frozenFor + frame : 0;
        if (frozenFor > LongestFreeze)
            return string.Format(CultureInfo.InvariantCulture,
                "time has stood still for {0:f1} s with no menu open (time scale {1}, stopped {2})", frozenFor,
                Clock.TimeScale, GameData.isStop);
        return null;
    }

    static string? Vehicle(Component? vehicle, string name)
    {
        if (!vehicle.Exists()) return null;
        var t = vehicle.Transform;
        if (!Finite(t)) return $"{name} has a pose that is not finite: {t.Position} {t.Rotation}";
        var p = t.Position;
        var edge = Outskirts.WorldHalfSize + Beyond;
        if (MathF.Abs(p.X) > edge || MathF.Abs(p.Z) > edge || p.Y < -30f || p.Y > 300f)
            return $"{name} is outside the world, at {p}";
        return null;
    }

    static bool Finite(Transform t)
    {
        var p = t.Position;
        var q = t.Rotation;
        return float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z) && float.IsFinite(q.X) &&
               float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
    }

    /// <summary>The clock stands still, or a level's countdown does.</summary>
    static bool Frozen() => Clock.TimeScale <= 0f || (GameMain.GetInstance() is not null && GameData.isStop);

    /// <summary>A menu that stops the game is open, or a scene change is on its way.</summary>
    static bool MenuOpen()
    {
        if (Loading.SceneChangePending) return true;
        if (TimeManager.UnSafeInstance is { } keeper && keeper.lockTimeFreezeItems.Any(o => o.Exists() && o.ActiveInHierarchy))
            return true;
        if (GameMain.GetInstance() is not { } level) return false;
        return level.stopMenu is { inShowState: true } || level.overMenu is { isOn: true } ||
               level.winMenu.Alive()?.SceneObject.ActiveInHierarchy == true;
    }
}
