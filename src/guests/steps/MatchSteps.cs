namespace Zarn.Guests.Steps;

/// <summary>The way from the title screen into a match and out again.</summary>
public static class MatchSteps
{
    /// <summary>Less than the mouse turns the view at any sensitivity, so that aiming never overshoots.</summary>
    public const float CountsPerDegree = 5;

    /// <summary>The degrees to the right and up by which a player's aim misses a point.</summary>
    public static Vector2 AimError(PlayerCommon player, Vector3 point)
    {
        var offset = point - player.p_cam.MyTransform.Position;
        return new Vector2(Angles.Delta(player.Yaw, Angles.Yaw(offset)), -Angles.Pitch(offset) - player.rotSpine);
    }

    extension(Driver game)
    {
        /// <param name="takesTutorial">False waves away the tutorial that a new account is offered.</param>
        public void SignIn(bool takesTutorial = false)
        {
            // Only a first launch asks before it downloads the content.
            game.Until(() => game.CanClick("btnTouchToStart") || game.CanClick("U_Popup/btn_confirm"), limit: 60);
            if (!game.CanClick("btnTouchToStart"))
                game.Click("U_Popup/btn_confirm");
            game.Click("btnTouchToStart", limit: 60);
            game.Until(
                () =>
                    game.CanClick("U_Lobby/btn_start")
                    || game.CanClick("U_ContinueAttend/btn_ok")
                    || (U_Lobby.isActive() && U_Popup.isActive()),
                limit: 60
            );
            // The first sign-in of a day is greeted by the days in a row, one event at a time.
            while (U_ContinueAttend.isActive())
            {
                game.Click("U_ContinueAttend/btn_ok");
                game.Frames(2);
            }
            if (takesTutorial)
                return;
            game.WaveTutorialAway();
            game.Reach("U_Lobby/btn_start", limit: 60);
        }

        /// <summary>After any greeting, the lobby offers a new account the tutorial, which this waves away.</summary>
        public void WaveTutorialAway()
        {
            if (TutorialManager.instance.IsEndTutorial())
                return;
            game.Until(() => !U_Lobby.instance.IsTutorialOfferDue);
            if (U_Popup.isActive())
                game.Press(Key.Escape);
        }

        /// <summary>From the lobby, by the mode's tile, into a waiting room.</summary>
        public void EnterRoom(TYPE_ROOM mode)
        {
            game.Click("U_Lobby/btn_start");
            game.Click($"U_RoomMake_Quick/{mode}");
            game.Until(U_Room.isActive);
        }

        /// <summary>From the lobby into play against bots.</summary>
        public void StartAiMatch()
        {
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            game.StartMatch();
        }

        /// <summary>As the room's master, from the waiting room into play.</summary>
        public void StartMatch()
        {
            game.Click("U_Room/btn_start_no");
            game.AwaitPlay();
        }

        /// <summary>Until the own player can move, at the start or after a death.</summary>
        public void AwaitPlay() =>
            game.Until(() =>
                U_Game.isActive()
                && !U_Game_Loading.isActive()
                && U_Game.instance.CurBattleProcess == BattleProcess.Play
            );

        /// <summary>Waits for the result to be counted up, and goes on to the waiting room.</summary>
        /// <param name="to">The screen that the result leads to, when it is not the waiting room.</param>
        public void LeaveResult(float limit = 30, Func<bool>? to = null)
        {
            game.Click("U_Game_Result/btn_Exit", limit);
            game.Until(to ?? U_Room.isActive);
        }

        /// <summary>Moves the mouse until the crosshair is on a point. False when the view does not get there.</summary>
        public bool AimAt(Func<Vector3> point)
        {
            for (var frame = 0; frame < 60 && U_Game.instance.MainPlayer is { } me; frame++)
            {
                var error = AimError(me, point());
                if (error.Length() < 0.3f)
                    return true;
                game.Look(error * CountsPerDegree);
            }
            return false;
        }
    }
}
