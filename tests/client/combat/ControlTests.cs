/*
 * Plays the match through each kind of input, from keys and mouse to gamepad, fingers and
 * gyroscope, and checks what the own player does. Input is posted to Inputs and takes effect in
 * the frames run after it. A key, stick or finger stays down until its release is posted, and
 * several tests rely on that to measure one action on top of another. Speed and Touch are the
 * helpers for this.
 */
namespace Zarn.Client.Tests.Combat;

public class ControlTests : Arena
{
    private static readonly Vector2 MoveArea = new(-400, -60);
    private static readonly Vector2 AimArea = new(200, 60);

    /// <summary>The default walking speed, less the rifle's weight.</summary>
    private const float Walk = 3 * 0.94f;

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void KeysWalkRunCrouchAndJump(int fps)
    {
        // Set before Start, so the whole match runs at this rate. Both rates must give the same
        // speeds and the same jump.
        Fps = fps;
        Start();
        // Stays down for the whole test. Walking backwards leads away from the enemy, who stands
        // five units ahead.
        Inputs.PostKey(Key.S, true);
        Assert.Equal(Walk, Speed(), 0.02f);
        Hold(Key.C);
        Assert.Equal(Walk / 2, Speed(), 0.02f);
        Assert.Equal(1, Own.t_eye.Position.Y, 0.02f);
        Inputs.PostKey(Key.Shift, true);
        // Running ends the crouch: the speed is 2.82 * 1.7, about 4.79, and not a multiple of the
        // halved one.
        Assert.Equal(Walk * 1.7f, Speed(), 0.02f);
        Trigger(true);
        Assert.Equal(Walk, Speed(), 0.02f);

        float top = 0;
        Hold(Key.Space);
        // The second press comes while the player is in the air and must not lift the jump above
        // 0.9.
        Hold(Key.Space);
        // The condition also records the highest point. It asks for more than 0.1 first, so that
        // standing on the floor before the jump doesn't count as landing.
        Until(() => (top = MathF.Max(top, Own.Entity.Position.Y)) > 0.1f && Own.IsGrounded);
        Assert.Equal(0.9f, top, 0.02f);
    }

    [Fact]
    public void TheMouseTurnsTheViewInTheSameFrameUnlessThePointerIsFree()
    {
        Start();
        // Start has aimed at the enemy's chest, so the tilt is set back to zero.
        Own.rotSpine = 0;
        Inputs.PostMouseMotion(new(300, 5000));
        Frame();
        // Ten units turn the view by one degree: 300 give 30. The 5000 would give 500 and are held
        // at the limit of 80.
        Assert.Equal((30, 80), (MathF.Round(Own.Yaw), Own.rotSpine));

        Trigger(true);
        Inputs.PostKey(Key.Alt, true);
        Inputs.PostMouseMotion(new(300, 0));
        Frame();
        // With the pointer free, the motion no longer turns the view, and the button still held no
        // longer fires.
        Assert.Equal((30, false, false), (MathF.Round(Own.Yaw), Own.IsShot, Inputs.IsPointerCaptured));
    }

    [Fact]
    public void ADisabledButtonOrStickDisablesItsKeys()
    {
        Start();
        Game.play_ui.ui_button.btn_w2.Interactable = false;
        U_Game.JOYSTICK.touch_joystick.Enabled = false;
        Hold(Key.Digit2);
        Hold(Key.W, 0.5f);
        Assert.Equal((TYPE_SLOT.PRIMARY, 0f), (Own.GetSelectedEquipWeapon(), Own.Entity.Position.Z));

        // The wheel is not tied to the disabled button, so it still changes the weapon.
        Inputs.PostWheel(-1);
        Frame();
        Assert.Equal(TYPE_SLOT.KNIFE, Own.GetSelectedEquipWeapon());
    }

    [Fact]
    public void AGamepadPlays()
    {
        Start();
        Inputs.PostPadAxis(PadAxis.RightTrigger, 1);
        Until(() => Dealt > 0);
        Inputs.PostPadAxis(PadAxis.RightTrigger, 0);
        // The left stick stays pushed from here on, while the right one turns the view.
        Inputs.PostPadAxis(PadAxis.LeftX, 1);
        Assert.Equal(Walk, Speed(), 0.02f);
        Inputs.PostPadAxis(PadAxis.RightX, -1);
        Until(() => Own.Yaw < -45);

        (PadButton Button, Func<bool> Happened)[] presses =
        [
            (PadButton.South, () => Own.Entity.Position.Y > 0.5f),
            (PadButton.East, Own.IsSitDown),
            (PadButton.LeftStick, () => Own.info.MoveStatus == MOVE_STATUS.Run),
            (PadButton.West, () => Weapon.BULLET_CNT == Weapon.BULLET_MAX),
            (PadButton.North, () => Weapon.SLOT == TYPE_SLOT.SECOND),
            (PadButton.LeftShoulder, () => Own.AnimMgr.HoldsGrenade),
        ];
        foreach (var (button, happened) in presses)
        {
            // What the button should bring about must not be so already, or the wait would prove
            // nothing.
            Assert.False(happened());
            Inputs.PostPadButton(button, true);
            Until(happened);
            Inputs.PostPadButton(button, false);
        }
        // The shoulder button only readies the grenade; its release throws it.
        Until(() => Game.record.THROW_GRENADE_COUNT == 1);
    }

    [Fact]
    public void FingersMoveSlideIntoARunAimAndDoubleTapToFire()
    {
        Start();
        (Option.MOVING, Option.SHOOT_MODE_PRIMARY) = (M_OPTION.TYPE_MOVING.FLOATING_TYPE, M_OPTION.TYPE_SHOOT.TAB);
        Touch(2, AimArea, true, false);
        // The pause parts this lone tap, which must not fire, from the double tap that follows.
        Play(0.3f);
        Assert.Equal(0, Own.ShotsFired);
        // Down, up and down again: the finger stays on the screen, so the fire lasts until it is
        // lifted.
        Touch(2, AimArea, true, false, true);
        Until(() => Dealt > 0);
        Touch(2, AimArea + new Vector2(200, 0), true, false);
        Assert.InRange(Own.Yaw, 10, 60);
        Assert.False(Own.IsShot);

        Touch(1, MoveArea, true);
        Touch(1, MoveArea + new Vector2(0, 100), true);
        Assert.Equal(Walk, Speed(), 0.02f);
        Touch(1, MoveArea, false, true);
        // The distance from where the finger came down sets the pace: 100 units walk, 320 run.
        Touch(1, MoveArea + new Vector2(0, 320), true);
        Assert.Equal(Walk * 1.7f, Speed(), 0.02f);
        Touch(1, MoveArea, false);
        Assert.Equal(0, Speed());

        foreach (
            var (name, happened) in new (string, Func<bool>)[]
            {
                ("jump", () => !Own.IsGrounded),
                ("updown", Own.IsSitDown),
                ("throw", () => World.Find<Grenade>() != null),
            }
        )
        {
            Touch(3, ControlProbe.Find(name).Position, true, false);
            Until(happened);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGamepadOrAFingerZoomsAScopeAndFiresOnRelease(bool isFinger)
    {
        Start(Sniper);
        void Hold(bool isDown)
        {
            // Touch runs a frame by itself, the gamepad's axis needs the one below.
            if (isFinger)
                Touch(3, ControlProbe.Find("btn_shot").Position, isDown);
            else
                Inputs.PostPadAxis(PadAxis.RightTrigger, isDown ? 1 : 0);
            Frame();
        }

        Hold(true);
        Until(Own.p_cam.isReadyShot);
        Play(0.5f);
        // Holding only zooms: no shot yet, and a view narrowed to 10. The release fires and brings
        // it back to 50 at once.
        Assert.Equal((0, 10f), (Own.ShotsFired, Own.p_cam.cam.FieldOfView));
        Hold(false);
        // The aim assist of sticks and fingers may have drawn the view up to the head.
        Assert.Equal((1, 50f), (Own.ShotsFired, Own.p_cam.cam.FieldOfView));
        // A body hit takes 40, a hit on the head three times that.
        Assert.Contains(Dealt, new[] { Damage, Damage * 3 });
    }

    [Fact]
    public void TheGyroscopeTurnsTheViewOnlyWhileItIsOn()
    {
        Start();
        // The rate stays set throughout, so the option alone makes the difference.
        Inputs.RotationRate = new(0, 1, 0);
        Play(0.5f);
        Assert.Equal(0, Own.Yaw, 0.01f);

        Option.GYRO = true;
        Until(() => Own.Yaw < -10);
    }

    [Fact]
    public void KeysPressedDuringALongWaitForTheRespawnAreNotIdling()
    {
        // Ten frames a second keep 80 seconds of waiting down to some 800 frames.
        Fps = 10;
        Start();
        Die();
        // Longer than both waits together, so the player is still dead at the end unless idling
        // has ended the match.
        Game.RespawnTime.Remain = 100;
        Play(40);
        Hold(Key.Tab);
        Play(40);
        Assert.Equal(BattleProcess.Dead, Game.CurBattleProcess);
    }

    [Fact]
    public void RunningAndTurningAllocateNothing()
    {
        Start();
        Inputs.PostKey(Key.W, true);
        Inputs.PostKey(Key.Shift, true);
        // Lets the run get going, so that first-time work is over before the counting.
        Play(2);
        // The clock's text and the sync allocate now and then, but most frames must be clean.
        int clean = 0;
        for (int i = 0; i < 60; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Inputs.PostMouseMotion(new(5, 0));
            Frame();
            clean += GC.GetAllocatedBytesForCurrentThread() == before ? 1 : 0;
        }
        Assert.InRange(clean, 45, 60);
    }

    [Fact]
    public void APlayerWhoLeavesTheMapIsPutBackAtItsSpawnPoint()
    {
        Start();
        var map = LoadMap(1);
        // Fifty units below the floor is out of the map.
        Own.Teleport(new(0, -50, 0), 0);
        Play(0.2f);
        Assert.InRange(Vector3.Distance(map.GetRespawnPos(TYPE_RESPAWN.P, 1)._position, Own.Entity.Position), 0, 0.3f);
    }

    private void Touch(int finger, Vector2 position, params bool[] downs)
    {
        // Each flag is one post and one frame: true, false is a tap, and a closing true leaves the
        // finger down.
        foreach (bool down in downs)
        {
            Inputs.PostFinger(finger, position, down);
            Frame();
        }
    }

    private float Speed()
    {
        // The first half second lets the speed settle. The distance covered in the second is
        // doubled to units per second: 1.41 gives 2.82.
        Play(0.5f);
        var start = Own.Entity.Position;
        Play(0.5f);
        return Vector3.Distance(start, Own.Entity.Position) * 2;
    }
}
