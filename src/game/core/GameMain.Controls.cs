namespace Roadworks.Core;

// The pedals, the gear lever and the keyboard.
public sealed partial class GameMain
{
    /// <summary>
    /// Selects gear <paramref name="k"/>, or gear 0 for a gear that was not found; the lever shows its down pose for both.
    /// A new gear drives from the next press of the gas.
    /// </summary>
    public void SetShiftGear(int index)
    {
        shiftGearButtonCurrentState = Math.Max(0, index);
        if (shiftGearButtonDownControl.Exists()) shiftGearButtonDownControl.buttonDownFlag = index <= 0;
    }

    public void OnChangeGears(Button? evt)
    {
        var k = loopGearState
            ? (shiftGearButtonCurrentState + 1) % Math.Max(1, shiftGearButtonStateCount)
            : evt is null ? -1 : shiftGearButtonList.IndexOf(evt);
        SetShiftGear(k);
    }

    public void OnShiftGearButtonDown() => Tint(shiftGearButtonImage, buttonDownColor);

    public void OnShiftGearButtonUp() => Tint(shiftGearButtonImage, buttonUpColor);

    public void OnGasDown()
    {
        if (carTarget is null || carTarget.inPathAiControlState) return;
        if (gasButton.Exists() && !gasButton.interactable) return;
        Tint(gasButtonImage, buttonDownColor);
        var gear = shiftGearButtonCurrentState;
        carTarget.targetMotorInput = gear >= 0 && gear < shiftGearMotorList.Count ? shiftGearMotorList[gear] : 0f;
        if (!isMotoSoundPlaying && carTarget.motoSound.Exists())
        {
            carTarget.motoSound.Play();
            isMotoSoundPlaying = true;
        }
        gasDownState = true;
        if (gasButtonDownControl.Exists()) gasButtonDownControl.buttonDownFlag = true;
    }

    /// <summary>Lets the gas go; during the scripted push the drive's own motor is left alone.</summary>
    public void OnGasUp()
    {
        gasDownState = false;
        if (gasButtonDownControl.Exists()) gasButtonDownControl.buttonDownFlag = false;
        Tint(gasButtonImage, buttonUpColor);
        if (carTarget is { inPathAiControlState: false }) carTarget.targetMotorInput = 0f;
    }

    public void OnBreakDown()
    {
        if (carTarget is { inPathAiControlState: true }) return;
        SetBrake(true, buttonDownColor);
    }

    public void OnBreakUp() => SetBrake(false, buttonUpColor);

    void SetBrake(bool down, Color tint)
    {
        brakeDownState = down;
        if (brakeButtonDownControl.Exists()) brakeButtonDownControl.buttonDownFlag = down;
        if (carTarget is not null) carTarget.handBrakeInput = brakeDownState;
        Tint(brakeButtonImage, tint);
    }

    /// <summary>
    /// The keyboard on desktop: the steering keys while one is held (the on-screen wheel otherwise), W or the up arrow
    /// forward, S or the down arrow back, Shift for the brake. Letting one drive key go while the other is held keeps
    /// driving the way of the one still held.
    /// </summary>
    public void CheckPcControl()
    {
        if (carTarget is null) return;
        var axis = PlayerInput.GetAxis("Horizontal");
        if (axis != 0f) carTarget.targetSteerInput = axis;
        var forwardHeld = PlayerInput.GetKey(Key.UpArrow) || PlayerInput.GetKey(Key.W);
        var backHeld = PlayerInput.GetKey(Key.DownArrow) || PlayerInput.GetKey(Key.S);
        if (PlayerInput.GetKeyDown(Key.UpArrow) || PlayerInput.GetKeyDown(Key.W)) Drive(1);
        else if (PlayerInput.GetKeyUp(Key.UpArrow) || PlayerInput.GetKeyUp(Key.W)) Release(backHeld, -1);
        if (PlayerInput.GetKeyDown(Key.DownArrow) || PlayerInput.GetKeyDown(Key.S)) Drive(-1);
        else if (PlayerInput.GetKeyUp(Key.DownArrow) || PlayerInput.GetKeyUp(Key.S)) Release(forwardHeld, 1);
        if (PlayerInput.GetKeyDown(Key.LeftShift) || PlayerInput.GetKeyDown(Key.RightShift)) OnBreakDown();
        else if (PlayerInput.GetKeyUp(Key.LeftShift) || PlayerInput.GetKeyUp(Key.RightShift)) OnBreakUp();

        void Drive(int motor)
        {
            SetShiftGear(shiftGearMotorList.IndexOf(motor));
            OnGasDown();
        }

        void Release(bool otherHeld, int otherMotor)
        {
            if (otherHeld) Drive(otherMotor);
            else OnGasUp();
        }
    }
}
