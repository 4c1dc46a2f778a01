/*
 * Holds and releases a ButtonDownControl through buttonDownFlag and reads StateValue part of the
 * way and at the end of the travel, for both turning and sliding pedals. A second test stores the
 * pose of a tilted pedal as its down pose.
 */
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class PedalTests
{
    [Theory]
    [InlineData(ButtonDownTweenType.localRotaion)]
    [InlineData(ButtonDownTweenType.LocalPosition)]
    public void A_held_pedal_moves_to_its_down_pose_and_back_when_let_go(ButtonDownTweenType kind)
    {
        using var game = TestGame.Started();
        var down = new Vector3(-20f, 0f, 0f);
        var pedal = new SceneObject("Gas").AddComponent<ButtonDownControl>(b =>
        {
            b.tweenType = kind;
            b.btnDownRotation = down;
            b.downRotationSpeed = 40f;
            b.UpRotationSpeed = 20f;
        });
        game.Frame();

        pedal.buttonDownFlag = true;
        // Going down, 40 a second for 0.25 s gives half of the 20 travel. Coming up at 20 a
        // second, the same half takes 0.5 s.
        game.RunFor(0.25);
        Assert.Equal(-10f, pedal.StateValue.X, 0.5f);
        game.RunFor(0.5);
        Assert.Equal(down, pedal.StateValue);

        pedal.buttonDownFlag = false;
        game.RunFor(0.5);
        Assert.Equal(-10f, pedal.StateValue.X, 0.5f);
        game.RunFor(1.0);
        Assert.Equal(Vector3.Zero, pedal.StateValue);
    }

    [Fact]
    public void A_pose_stored_from_a_tilted_pedal_keeps_its_sign_so_the_pedal_tilts_the_short_way()
    {
        using var game = TestGame.Started();
        var pedal = new SceneObject("Brake").AddComponent<ButtonDownControl>();
        pedal.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);

        // Angles read back from a transform lie between 0 and 360, so the tilt of -20 reads as
        // 340. Stored like that, the pedal would swing 340 degrees the long way round.
        pedal.GetButtonDownState();

        Assert.Equal(-20f, pedal.btnDownRotation.X, 0.01f);
    }
}
