namespace Zarn.Journeys.Clans;

/// <summary>The clan window and its popups, as a player works them.</summary>
public static class ClanSteps
{
    public static M_PLAYER Me => DataManager.instance.player;

    public static bool Settled => !U_LoadingBar.isActive();

    extension(Game game)
    {
        /// <summary>Signs in and answers the notices that greet a player, such as the days in a row.</summary>
        public void SignInToLobby()
        {
            game.Until(() => game.CanClick("btnTouchToStart") || game.CanClick("U_Popup/btn_confirm"), limit: 60);
            if (!game.CanClick("btnTouchToStart"))
                game.Click("U_Popup/btn_confirm");
            game.Click("btnTouchToStart", limit: 60);
            game.Until(() => game.CanClick("U_Lobby/btn_clan") || game.CanClick("U_ContinueAttend/btn_ok"), limit: 60);
            while (game.CanClick("U_ContinueAttend/btn_ok") || game.CanClick("U_DailyAttend/btn_ok"))
            {
                game.Click(
                    game.CanClick("U_ContinueAttend/btn_ok") ? "U_ContinueAttend/btn_ok" : "U_DailyAttend/btn_ok"
                );
                game.Play(0.5f);
            }
            game.WaveTutorialAway();
            game.Reach("U_Lobby/btn_clan", limit: 30);
        }

        /// <summary>Opens the clan window from the lobby and waits until it has loaded its first tab.</summary>
        public void OpenClan()
        {
            if (U_Clan.isActive())
                game.CloseClan();
            game.Click("U_Lobby/btn_clan");
            game.Until(() => U_Clan.isActive() && Settled && (Me.IsClan() ? Me.CLAN.MEMBER != null : true));
            game.Play(0.3f);
        }

        public void CloseClan()
        {
            game.Click("U_Top/exit");
            game.Until(U_Lobby.isActive);
        }

        public void ClanTab(string tab)
        {
            game.Click($"U_Clan/{tab}");
            game.Until(() => Settled);
            game.Play(0.3f);
        }

        /// <summary>Types into an input after clearing what it held.</summary>
        public void Fill(string input, string text)
        {
            game.Click(input);
            for (var i = 0; i < 64; i++)
                game.Press(Key.Backspace);
            game.Type(text);
        }

        public void Found(string name)
        {
            game.Click("U_Clan/btn_Create");
            game.Click("U_Popup/btn_ok");
            game.Until(U_Clan_Create.isActive);
            game.Fill("U_Clan_Create/input_clan", name);
            game.Click("U_Clan_Create/btn_Select");
            game.Screenshot("clan-create");
            game.Click("U_Clan_Create/btn_CreateClan");
            game.Until(() => Me.IsClan() && U_Clan.instance.Clan_Detail.Entity.ActiveSelf && Settled);
        }

        /// <summary>Finds a clan by name in the list tab and applies from its information.</summary>
        public void Apply(string name)
        {
            game.Click("U_Clan/btn_search");
            game.Until(U_Clan_Search.isActive);
            game.Fill("U_Clan_Search/input_clan", name);
            game.Screenshot("clan-search");
            game.Click("U_Clan_Search/btn_Ok");
            game.Until(() => Settled && !U_Clan_Search.isActive());
            game.Play(0.3f);
            game.Click("U_Clan/btn_row");
            game.Until(() => U_Clan_Info.isActive() && Settled);
            game.Play(0.3f);
            game.Screenshot("clan-info");
            var gold = Me.MONEY.GOLD;
            game.Click("U_Clan_Info/btn_comfirm");
            game.Until(() => !U_Clan_Info.isActive() && Me.MONEY.GOLD < gold);
        }

        /// <summary>Accepts the first request of the mailbox.</summary>
        public void AcceptByMail()
        {
            game.Click("U_Top/letter");
            game.Until(() => U_Letter.isActive() && Settled);
            game.Click("U_Letter/toggle_normal");
            game.Play(0.3f);
            game.Screenshot("clan-mail");
            game.Click("U_Letter/table_normal/btn_ok");
            game.Until(() => Settled);
            game.Press(Key.Escape);
            game.Until(() => !U_Letter.isActive());
        }

        /// <summary>Gives the other member of a clan of two a grade through the grade popup; 0 expels.</summary>
        public void Grade(int grade, string shot)
        {
            // The leader's own row has a grade button too, which opens nothing; the other member's is pressed.
            var other = U_Clan
                .instance.Entity.GetAllInChildren<U_Clan_Member_Item>()
                .First(row => row.Entity.ActiveInTree && row.myMember?.GUID is { } id && id != Me.ID);
            var button = other.Entity.GetAllInChildren<Button>().First(button => button.Entity.Name == "btn_Position");
            game.Until(() => ControlProbe.Of(button).IsReachable);
            game.ClickAt(ControlProbe.Of(button).Position);
            game.Until(U_ClanMember_Change.isActive);
            var choice = grade switch
            {
                0 => "btn_KickOut",
                1 => "btn_Normal",
                2 => "btn_Staff",
                _ => "btn_Master",
            };
            game.Click($"U_ClanMember_Change/{choice}");
            game.Screenshot(shot);
            game.Click("U_ClanMember_Change/btn_ok");
            game.Click("U_Popup/btn_ok");
            game.Until(() => !U_ClanMember_Change.isActive() && Settled);
        }

        /// <summary>Scrolls a list down, a few notches at a time, until it has loaded all it will.</summary>
        public void ScrollToEnd(string list, Func<bool> isEnded)
        {
            game.MoveMouse(ControlProbe.Find(list).Position);
            for (var turn = 0; turn < 200 && !isEnded(); turn++)
            {
                game.Scroll(-5);
                game.Until(() => Settled);
            }
            Assert.True(isEnded(), $"{list} did not reach its end");
        }

        public int GradeOf(int guid) => (int)(Me.CLAN.GetMember(guid)?.LEVEL ?? TYPE_CLAN_MEMBER.NONE);
    }
}
