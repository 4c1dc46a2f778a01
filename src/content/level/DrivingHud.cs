using Roadworks.Content.Missions;
using Roadworks.Content.Screens;
using Roadworks.Content.Sounds;
using Roadworks.Core;
using Roadworks.UI.Components;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Level;

/// <summary>
/// The driving screen: the time at the top in the middle, the hole count at the top left, the view and pause buttons at
/// the top right, the steering wheel at the bottom left and the gear lever, brake and gas at the bottom right, with the
/// parking circle under the time. The middle stays clear for the road.
/// </summary>
internal static class DrivingHud
{
    static readonly Vector2 BottomLeft = Vector2.Zero;
    static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>How far a pedal tips back about its hinge when pressed, and how fast, in degrees and degrees a second.</summary>
    const float PedalTilt = 34f, PedalSpeed = 280f;

    public static UiRectangle Build(GameMain level)
    {
        var root = Screen("DrivingScreen");
        // A little firmer than the controller's own default, so that a control at rest still reads over a bright street.
        level.buttonUpColor = Color.White.WithAlpha(0.8f);
        Time(root, level);
        Holes(root, level);
        TopButtons(root, level);
        level.parkingPercentState = ProgressCircle.Build(root, Top, new Vector2(0f, -182f));
        Wheel(root, level);
        Pedals(root, level);
        Lever(root, level);
        return root;
    }

    /// <summary>An information panel that lets presses through to nothing in particular.</summary>
    static UiRectangle InfoPanel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Panel(name, parent, anchor, position, size);
        panel.SceneObject.GetComponent<Image>()!.raycastTarget = false;
        return panel;
    }

    static void Time(UiRectangle root, GameMain level)
    {
        var panel = InfoPanel("TimePanel", root, Top, new Vector2(0f, -52f), new Vector2(236f, 80f));
        Icon("Clock", panel, Centre, new Vector2(-80f, 1f), 44f, HudIcons.Clock(ScreenColors.MachineYellow));
        var font = panel.SceneObject.AddComponent<ImageNumberFont>(f => f.sourceSpriteArray = TimeDigits.Glyphs);

        // "mm:ss", filled from the right: cell 0 holds the last figure.
        const string shape = "00:00";
        var cells = new Image?[shape.Length];
        var x = 104f;
        for (var i = 0; i < shape.Length; i++)
        {
            var size = TimeDigits.IsNarrow(shape[^(i + 1)]) ? TimeDigits.ColonSize : TimeDigits.DigitSize;
            x -= size.X / 2f;
            cells[i] = Picture(Rect("Figure" + i, panel, Centre, new Vector2(x, 1f), size), null);
            x -= size.X / 2f;
        }
        // The time as text too, for tools that read the screen; the figures show it to the player.
        var text = Label("TimeText", panel, Centre, Vector2.Zero, new Vector2(150f, 50f), "", 36);
        text.Enabled = false;
        level.timeText = panel.SceneObject.AddComponent<TimeInfo>(t =>
        {
            t.numberFont = font;
            t.timeLeftHead = "";
            t.timeLeftTail = "";
            t.Timetext = cells;
            t.TimetextAll = text;
        });
        var tick = LevelScreen.Sound("Tick", SoundBank.Tick, panel);
        panel.SceneObject.AddComponent<TimeWarning>(w =>
        {
            w.figures = cells;
            w.panel = panel;
            w.tick = tick;
        });
    }

    static void Holes(UiRectangle root, GameMain level)
    {
        var panel = InfoPanel("HolePanel", root, TopLeft, new Vector2(128f, -52f), new Vector2(212f, 80f));
        Icon("HoleIcon", panel, Centre, new Vector2(-62f, 0f), 54f, HudIcons.Hole());
        var count = Label("Count", panel, Centre, new Vector2(30f, 1f), new Vector2(120f, 56f), "0 / 0", 38);
        level.missionInfo = panel.SceneObject.AddComponent<MissionInfo>(m => m.infoText = count);
        root.SceneObject.AddComponent<HoleCounter>(h =>
        {
            h.missionInfo = level.missionInfo;
            h.panel = panel.SceneObject;
        });
    }

    static void TopButtons(UiRectangle root, GameMain level)
    {
        var view = IconButton("ViewButton", root, TopRight, new Vector2(-172f, -52f), 76f, HudIcons.Camera(SKColors.White));
        view.onClick.Bind(level, nameof(GameMain.ChangeView));
        level.stopButton = IconButton("PauseButton", root, TopRight, new Vector2(-70f, -52f), 76f,
            HudIcons.Pause(SKColors.White));
    }

    static void Wheel(UiRectangle root, GameMain level)
    {
        var centre = new Vector2(178f, 172f);
        var rect = Rect("SteeringWheel", root, BottomLeft, centre, new Vector2(ControlArt.WheelSize));
        var picture = Picture(rect, ControlArt.Wheel, catchesPointer: true);
        level.pan = rect.SceneObject.AddComponent<PanCtrl>(p => p.sprite = picture);
        var above = centre.Y + ControlArt.WheelSize / 2f + 10f;
        KeyHint(root, "SteerLeftKeys", BottomLeft, new Vector2(centre.X - 62f, above), "left", "A");
        KeyHint(root, "SteerRightKeys", BottomLeft, new Vector2(centre.X + 62f, above), "D", "right");
    }

    static void Pedals(UiRectangle root, GameMain level)
    {
        var (gas, gasImage, gasPose) = Pedal(root, "GasPedal", new Vector2(-88f, 34f), ControlArt.GasSize, ControlArt.Gas);
        var press = gas.SceneObject.AddComponent<PressEvents>();
        press.onPress.Bind(level, nameof(GameMain.OnGasDown));
        press.onRelease.Bind(level, nameof(GameMain.OnGasUp));
        level.gasButton = gas;
        level.gasButtonImage = gasImage;
        level.gasButtonDownControl = gasPose;
        KeyHint(root, "GasKeys", BottomRight, new Vector2(-88f, 34f + ControlArt.GasSize.Y + 26f), "W", "up");

        var (brake, brakeImage, brakePose) = Pedal(root, "BrakePedal", new Vector2(-228f, 34f), ControlArt.BrakeSize,
            ControlArt.Brake);
        press = brake.SceneObject.AddComponent<PressEvents>();
        press.onPress.Bind(level, nameof(GameMain.OnBreakDown));
        press.onRelease.Bind(level, nameof(GameMain.OnBreakUp));
        level.brakeButton = brake;
        level.brakeButtonImage = brakeImage;
        level.brakeButtonDownControl = brakePose;
        KeyHint(root, "BrakeKeys", BottomRight, new Vector2(-228f, 34f + ControlArt.BrakeSize.Y + 26f), "SHIFT");
    }

    /// <summary>A pedal standing on its hinge: it tips back while held, and greys out while the controls are off.</summary>
    static (Button button, TextureImage image, ButtonDownControl pose) Pedal(UiRectangle root, string name, Vector2 foot,
        Vector2 size, Texture art)
    {
        var rect = Rect(name, root, BottomRight, foot, size);
        rect.pivot = new Vector2(0.5f, 0f);
        var image = rect.SceneObject.AddComponent<TextureImage>(i => i.texture = art);
        var button = rect.SceneObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = image;
            b.colors = new ColorTints { disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f), pressedColor = Color.White };
        });
        var pose = rect.SceneObject.AddComponent<ButtonDownControl>(p =>
        {
            p.btnDownRotation = new Vector3(PedalTilt, 0f, 0f);
            p.downRotationSpeed = PedalSpeed;
            p.UpRotationSpeed = PedalSpeed;
        });
        return (button, image, pose);
    }

    /// <summary>
    /// The gear lever: one press moves it between forward at the top of its gate and reverse at the bottom; the letter of
    /// the gear it is in is lit.
    /// </summary>
    static void Lever(UiRectangle root, GameMain level)
    {
        var gateCentre = new Vector2(-378f, 34f + ControlArt.GateSize.Y / 2f);
        var (gate, button) = ButtonBase("GearLever", root, BottomRight, gateCentre, ControlArt.GateSize, ControlArt.Gate);
        // It moves by its knob, not by swelling like a menu button.
        gate.SceneObject.GetComponent<ButtonScaleTween>()!.Enabled = false;
        var slot = ControlArt.SlotX - ControlArt.GateSize.X / 2f;
        var forward = new Vector3(slot, ControlArt.KnobTravel, 0f);
        var knobRect = Rect("Knob", gate, Centre, new Vector2(forward.X, forward.Y), new Vector2(ControlArt.KnobSize));
        var knob = knobRect.SceneObject.AddComponent<TextureImage>(i =>
        {
            i.texture = ControlArt.Knob;
            i.raycastTarget = false;
        });
        level.shiftGearButtonDownControl = knobRect.SceneObject.AddComponent<ButtonDownControl>(p =>
        {
            p.tweenType = ButtonDownTweenType.LocalPosition;
            p.btnNormalRotation = p.currentRotation = forward;
            p.btnDownRotation = forward with { Y = -ControlArt.KnobTravel };
            p.downRotationSpeed = p.UpRotationSpeed = 900f;
        });
        level.shiftGearButtonImage = knob;
        var letterX = (slot + ControlArt.GateSize.X / 2f) / 2f + 4f;
        var d = Label("Forward", gate, Centre, new Vector2(letterX, ControlArt.KnobTravel), new Vector2(40f, 44f), "D", 34);
        var r = Label("Reverse", gate, Centre, new Vector2(letterX, -ControlArt.KnobTravel), new Vector2(40f, 44f), "R", 34);
        gate.SceneObject.AddComponent<GearGateLetters>(g => (g.level, g.forward, g.reverse) = (level, d, r));

        button.onClick.BindWithObject(level, nameof(GameMain.OnChangeGears), button);
        var press = gate.SceneObject.AddComponent<PressEvents>();
        press.onPress.Bind(level, nameof(GameMain.OnShiftGearButtonDown));
        press.onRelease.Bind(level, nameof(GameMain.OnShiftGearButtonUp));
        level.shiftGearButtonList = [button];
        level.loopGearState = true;
        level.shiftGearButtonStateCount = 2;
        level.shiftGearMotorList = [-1, 1];
        KeyHint(root, "ReverseKeys", BottomRight, gateCentre + new Vector2(0f, ControlArt.GateSize.Y / 2f + 26f), "S",
            "down");
    }

    /// <summary>
    /// Key caps beside a control on a desktop, where the keyboard drives too; quiet, since the controls speak for
    /// themselves.
    /// </summary>
    static void KeyHint(UiRectangle root, string name, Vector2 anchor, Vector2 centre, params string[] keys)
    {
        if (!GameData.isPC) return;
        const float gap = 6f;
        var width = keys.Sum(KeyCaps.Width) + gap * (keys.Length - 1);
        var row = Rect(name, root, anchor, centre, new Vector2(width, KeyCaps.Height));
        var x = -width / 2f;
        foreach (var key in keys)
        {
            var w = KeyCaps.Width(key);
            Picture(Rect(key, row, Centre, new Vector2(x + w / 2f, 0f), new Vector2(w, KeyCaps.Height)), KeyCaps.Cap(key),
                Color.White.WithAlpha(0.78f));
            x += w + gap;
        }
    }
}
