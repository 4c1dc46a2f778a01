namespace Roadworks.Vehicles;

// The vehicle's camera views: the loop the view button steps through, the parking camera a stop stage hands over, the
// views of the scripted actions, and the turn to look back while reversing towards a stage.
public sealed partial class Car
{
    public void SetCameraView(int targetCameraView)
    {
        if (cameraLoopViewNames.Length == 0) return;
        SetCameraView(targetCameraView, cameraLoopViewNames.Length);
    }

    /// <summary>Tries loop views from the index on, at most once round the loop, and takes the first the camera knows.</summary>
    void SetCameraView(int targetCameraView, int triesLeft)
    {
        var count = cameraLoopViewNames.Length;
        cameraViewIndex = (targetCameraView % count + count) % count;
        taskArrowListControl.Alive()?.SetPosition(cameraViewIndex);
        if (!cameraFollow.Exists()) return;
        if (!cameraFollow.ChangeCameraByName(cameraLoopViewNames[cameraViewIndex]))
        {
            if (triesLeft > 1) SetCameraView(cameraViewIndex + 1, triesLeft - 1);
            return;
        }
        if (cameraFollow.cameraName == aiPathMoveActionCameraViewName ||
            cameraFollow.cameraName == bulldozerActionCameraViewName)
            cameraFollow.UpdateCamera(true);
    }

    /// <summary>
    /// The view button: it first leaves a parking view, does nothing during a scripted action, and otherwise steps to the
    /// next loop view. A step of 0 applies the current view again, passing over the push's own view.
    /// </summary>
    public void NextCameraView(int nextStep)
    {
        if (currentParkingCamera.Exists())
        {
            currentParkingCamera.Enabled = false;
            return;
        }
        if (nextStep != 0 && InActionView) return;
        var step = Math.Clamp(nextStep, 0, 1);
        if (step == 0 && cameraLoopViewNames.Length > 0 &&
            cameraLoopViewNames[Math.Clamp(cameraViewIndex, 0, cameraLoopViewNames.Length - 1)] == bulldozerActionCameraViewName)
            step = 1;
        cameraViewIndex += step;
        SetCameraView(cameraViewIndex);
    }

    bool InActionView => cameraFollow.Exists() &&
                         (cameraFollow.cameraName == aiPathMoveActionCameraViewName ||
                          cameraFollow.cameraName == bulldozerActionCameraViewName);

    /// <summary>Takes a stage's parking camera, left showing as the stage switched it on; null withdraws it.</summary>
    public void SetParkingView(Camera? parkingCamera)
    {
        currentParkingCamera = parkingCamera;
        if (parkingCamera is null) NextCameraView(0);
    }

    /// <summary>Enters a scripted action's view with the driving controls off, or leaves it with them back on.</summary>
    public void ToggleActionCameraView(ActionFlags actionViewFlag)
    {
        if (actionViewFlag == ActionFlags.None)
        {
            gameMainInstance.Alive()?.ToggleControlButtonEnable(true);
            if (currentParkingCamera.Exists()) currentParkingCamera.Enabled = true;
            else NextCameraView(0);
            return;
        }
        gameMainInstance.Alive()?.ToggleControlButtonEnable(false);
        cameraFollow.Alive()?.ChangeCameraByName(actionViewFlag == ActionFlags.BulldozerMissionAction
            ? bulldozerActionCameraViewName
            : aiPathMoveActionCameraViewName);
    }

    /// <summary>Near a stop stage, reversing turns the view to look back, and driving on turns it forward again.</summary>
    public void CheckBackwardOrForwardCamera()
    {
        if (!checkBackCameraView || !cameraFollow.Exists()) return;
        if (gameMainInstance.Alive()?.parkingPercentState.Alive() is not { targetParkingStopStages: not null }) return;
        var speed = car?.Body?.Velocity.Length() ?? 0f;
        if (speed < adjustCameraViewMinSpeed) return;
        if (motorDir < 0 && cameraFollow.cameraName == forwardCameraViewName)
            cameraFollow.ChangeCameraByName(backwardCameraViewName);
        else if (motorDir > 0 && cameraFollow.cameraName == backwardCameraViewName)
            cameraFollow.ChangeCameraByName(forwardCameraViewName);
    }
}
