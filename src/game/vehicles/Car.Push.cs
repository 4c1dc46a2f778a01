namespace Roadworks.Vehicles;

// The scripted push: blade down, a slow drive along the stage towards the hole, blade up, and the win check. From its
// start to its end the player's controls are off and nothing the player does reaches the vehicle.
public sealed partial class Car
{
    /// <summary>Starts the push from the stage the vehicle has just been set onto.</summary>
    public void BeginDownCapFrameAction() => BeginDownCapFrameAction(FinishDownCapFrameAction);

    public void BeginDownCapFrameAction(Action callBack)
    {
        var hole = currentStopStage.Alive()?.targetHole.Alive();
        if (hole is null) Log.Error("the stop stage of this push has no hole; the blade pushes straight ahead");
        hole?.holeStoneControl.Alive()?.EnableRigidbody();
        inPathAiControlState = true;
        // A brake or pedal held as the push begins would hold the machine back for the whole push.
        handBrakeInput = false;
        gameMainInstance.Alive()?.OnBreakUp();
        targetMotorInput = 0f;
        ToggleActionCameraView(ActionFlags.BulldozerMissionAction);
        ToggleHydraulicActionSound(true);
        if (bulldozer.Alive() is not { } blade)
        {
            callBack();
            return;
        }
        blade.BeginDownCapFrameAction(callBack);
    }

    public void FinishDownCapFrameAction()
    {
        CarForward(null);
        ToggleHydraulicActionSound(false);
    }

    /// <summary>
    /// Drives along the stage's heading to a point short of the hole, by the stage's distance to the hole less the room
    /// the blade needs; without a stage, a fixed distance straight ahead.
    /// </summary>
    public void CarForward(Action? callBack)
    {
        rotationAdjustFlag = true;
        tempDistance = moveOffset;
        tempDuration = moveDuration;
        Vector3 target;
        var stage = currentStopStage.Alive();
        var hole = stage?.targetHole.Alive();
        if (stage is not null) Log.Info("CurrentStopStage not null");
        else Log.Error("CurrentStopStage null");
        if (stage is not null && hole is not null)
        {
            var holeAt = hole.root.Alive()?.Position ?? hole.Transform.Position;
            var offset = hole.holeTarget.Alive()?.distanceOffset ?? 0f;
            tempDistance = Vector3.Distance(stage.Transform.Position, holeAt) - stageLengthOffset - offset;
            target = stage.Transform.Position + stage.Transform.Forward * tempDistance;
        }
        else
        {
            // Without a stage and its hole there is no line to follow: the blade pushes a fixed distance ahead.
            target = Transform.Position + Transform.Forward * moveOffset;
        }
        if (bulldozerPositionAiControler.Alive() is { } driver)
        {
            driver.BeginMoveTargetPosition(target, FinishCarForward);
            RotationWheel(moveOffset, moveDuration);
        }
        else
        {
            FinishCarForward();
        }
    }

    public void FinishCarForward()
    {
        rotationAdjustFlag = false;
        EndRotationWheel();
        BeginUpCapFrameAction();
    }

    public void BeginUpCapFrameAction() => BeginUpCapFrameAction(FinishUpCapFrameAction);

    public void BeginUpCapFrameAction(Action callBack)
    {
        ToggleHydraulicActionSound(true);
        if (bulldozer.Alive() is not { } blade)
        {
            callBack();
            return;
        }
        blade.BeginUpCapFrameAction(callBack);
    }

    public void FinishUpCapFrameAction()
    {
        ToggleActionCameraView(ActionFlags.None);
        inPathAiControlState = false;
        gameMainInstance.Alive()?.CheckGameWin();
        ToggleHydraulicActionSound(false);
    }

    /// <summary>Runs both belts at the pace of a drive of that distance over that time, and caps the drive to it.</summary>
    public void RotationWheel(float distance, float time)
    {
        var speed = time > 0f ? distance / time : 0f;
        if (bulldozerPositionAiControler.Exists()) bulldozerPositionAiControler.maxVelocitySpeed = speed;
        leftBelt.Alive()?.AdjustRotationSpeed(speed);
        rightBelt.Alive()?.AdjustRotationSpeed(speed);
    }

    public void EndRotationWheel()
    {
        leftBelt.Alive()?.EndRotation();
        rightBelt.Alive()?.EndRotation();
    }

    public void CarBackward(Action? callBack)
    {
        EndRotationWheel();
        rotationAdjustFlag = false;
    }

    public void FinishCarBackward()
    {
        EndRotationWheel();
        rotationAdjustFlag = false;
    }
}
