/*
 * Draws the first chicken and turns the own player at the right moments. Init has the master
 * broadcast a random player's id and starts AwaitStart, which shows the countdown once play is
 * running. When that ends, NotifyStartCountEnd makes the drawn player the HOST on their own
 * client. Later OnPlayerDead opens the choice of type and OnRespawn applies it, while
 * ChangeOtherCharacter copies what other clients report about their players.
 */
namespace Zarn.Client.Battle.Results.Chicken;

/// <summary>Decides who becomes a chicken and when: the first by lot, the others by dying or by joining late.</summary>
public sealed partial class U_Game_ChickenPhobia_Manager : Component
{
    // In seconds.
    private const float Delay_CheckReceivedOwnerChickenUID = 0.2f;
    /// <summary>
    /// At one try every 0.2 s this allows about 25 tries before NotifyStartCountEnd stops waiting
    /// for the id.
    /// </summary>
    private const float ShutdownTime_Delay_CheckReceivedOwnerChickenUID = 5;
    private const float StartMessageLifeTime = 3;
    private const float ConditionParticipateTime = 10;

    // The weights of the random choice.
    private const int Ratio_Runner = 20;
    private const int Ratio_Jumper = 20;
    private const int Ratio_Defender = 20;
    private const int Ratio_Host = 10;
    /// <summary>
    /// The five weights add up to 100, so each can be read as a percentage in GetChickenTypeRandom.
    /// </summary>
    private const int Ratio_Chick = 30;

    /// <summary>The first chicken; 0 until the master has announced it.</summary>
    public int OwnerChickenUID;
    /// <summary>
    /// Makes AwaitStart turn the own player into a RUNNER and keeps NotifyStartCountEnd from making
    /// them the HOST. Init clears it, so it has to be set after Init.
    /// </summary>
    public bool bIsLateIn;
    public bool bWasLateInChanged;
    /// <summary>
    /// Gives a late joiner the chicken's start message although another player was drawn; it is
    /// used once and then cleared.
    /// </summary>
    public bool bIsLateInForMessage;

    private float ParticipateTime;
    private float SumDelay_CheckReceivedOwnerChickenUI;
    private Action? m_PlayerLoadedCallBack;

    public required U_Game_ChickenPhobia_CircleGauge StartCircleGauge { get; init; }

    public required U_Game_ChickenPhobia_Select ChickenSelect { get; init; }

    private static U_Game Game => U_Game.instance;

    private static M_ROOM Room => DataManager.instance.room;

    /// <summary>
    /// Two humans are mates and so are two chickens; a missing player is nobody's mate.
    /// </summary>
    public static bool isTeamMate(PlayerCommon? a, PlayerCommon? b) =>
        a != null && b != null && a.isChicken() == b.isChicken();

    /// <summary>A human counts as a chicken from the moment of dying.</summary>
    public static bool CountsAsChicken(PlayerCommon? player) =>
        player.OrNull() is { Feature: FeatureChickenPhobia feature } known
        && (feature.IsChicken || feature.WasDead || known.info.Dead || known.info.HP < 1);

    /// <summary>
    /// The random slot is drawn anew at each call, so two calls may differ. An empty choice gives
    /// NONE, which has no figures.
    /// </summary>
    public static ChickenType GetChickenType(TYPE_CHICKEN_SELECTED_SLOT slot) =>
        slot switch
        {
            TYPE_CHICKEN_SELECTED_SLOT.Selected_Slot_01 => ChickenType.RUNNER,
            TYPE_CHICKEN_SELECTED_SLOT.Selected_Slot_02 => ChickenType.JUMPER,
            TYPE_CHICKEN_SELECTED_SLOT.Selected_Slot_03 => ChickenType.DEFENDER,
            TYPE_CHICKEN_SELECTED_SLOT.Selected_Slot_Random => GetChickenTypeRandom(),
            TYPE_CHICKEN_SELECTED_SLOT.Selected_Slot_Host => ChickenType.HOST,
            _ => ChickenType.NONE,
        };

    public static ChickenType GetChickenTypeRandom() =>
        Draw(Ratio_Runner + Ratio_Jumper + Ratio_Defender + Ratio_Host + Ratio_Chick);

    /// <summary>
    /// Passing only the first three weights, 60 in all, leaves HOST and CHICK out of reach and
    /// gives the others a third each.
    /// </summary>
    public static ChickenType GetChickenTypeRandomByLateIn() => Draw(Ratio_Runner + Ratio_Jumper + Ratio_Defender);

    public bool IsPlayerChicken(M_PLAYER user) => CountsAsChicken(Game.getPlayer(user.ID));

    /// <summary>A match that ends before this holds is a draw: too short to count for either side.</summary>
    public bool IsConditionParticipateTime() => RealTime.time > ParticipateTime + ConditionParticipateTime;

    public bool IsSelectedChickenType() =>
        ChickenSelect.SelectedSlotIndex != TYPE_CHICKEN_SELECTED_SLOT.Selected_Slot_None;

    public void Init(Action playerLoadedCallBackFunc)
    {
        (OwnerChickenUID, SumDelay_CheckReceivedOwnerChickenUI) = (0, 0);
        bIsChicken = bIsLateIn = bIsLateInForMessage = false;
        Game.play_ui.SetChickenStatus(false);
        StartCircleGauge.Init(this);
        StartCircleGauge.Entity.SetActive(false);
        ChickenSelect.Entity.SetActive(false);
        ChickenSelect.Init(this);
        // Stored before the lot is cast, so that it is in place whenever the announced id comes
        // in.
        m_PlayerLoadedCallBack = playerLoadedCallBackFunc;
        if (Room.IsMaster())
            SelectOwnerChicken();
        ParticipateTime = RealTime.time;
        StartRoutine(AwaitStart());
    }

    public void SelectOwnerChicken()
    {
        // Only those in play take part. If there are none, nothing is sent and the id stays 0.
        if (Room.GetGamePlayers().FindAll(player => player.STATUS == STATE_PLAYER.PLAY) is { Count: > 0 } playing)
            NotifyOwnerChicken.Broadcast(Rng.Pick(playing).ID);
    }

    public void ReceiveOwnerChickenUID(int uid)
    {
        // Set before the callback, so that whoever sees the player as loaded also finds the id.
        OwnerChickenUID = uid;
        m_PlayerLoadedCallBack?.Invoke();
    }

    public void NotifyStartCountEnd()
    {
        // The id may still be on its way when the countdown ends, so this method calls itself
        // again until the id is there or the waiting time is used up.
        if (OwnerChickenUID == 0)
        {
            SumDelay_CheckReceivedOwnerChickenUI += Delay_CheckReceivedOwnerChickenUID;
            if (SumDelay_CheckReceivedOwnerChickenUI < ShutdownTime_Delay_CheckReceivedOwnerChickenUID)
                Invoke(NotifyStartCountEnd, Delay_CheckReceivedOwnerChickenUID);
            return;
        }

        // The lot was cast as the master's rules started: a client that opened the match later has missed it.
        if (Room.IsMaster())
            NotifyOwnerChicken.Broadcast(OwnerChickenUID);

        // Three cases: a player not drawn only gets a message; one drawn and on time becomes the
        // HOST; one drawn but late gets neither here, as AwaitStart turns them.
        if (!GlobalFunction.IsFirstPlayer(OwnerChickenUID))
            ShowStartMessage(asChicken: bIsLateInForMessage);
        else if (!bIsLateIn)
        {
            BecomeChicken(ChickenType.HOST);
            ShowStartMessage(asChicken: true);
        }
        bIsLateInForMessage = false;
        U_Game_TeamScore.instance.set();
    }

    public void OnLateIn() => BecomeChicken(ChickenType.RUNNER);

    /// <summary>
    /// Runs for each player's death, but opens the choice only for the own one.
    /// </summary>
    public void OnPlayerDead(PlayerBase? player)
    {
        if (player == null)
            return;
        if (player == Game.MainPlayer)
        {
            ChickenSelect.Init(this);
            ChickenSelect.Entity.SetActive(true);
        }
        if (player is not PlayerCommon { Feature: FeatureChickenPhobia feature })
            return;
        // A human's first death shows no chicken particle: IsChicken is set only when the model is
        // swapped.
        if (feature.IsChicken)
            PlayDeadParticle(player);
        // Keeps a dead human counted as a chicken by CountsAsChicken, even if their health is
        // restored before the model is swapped.
        feature.WasDead = true;
    }

    public void OnRespawn()
    {
        ChickenSelect.Entity.SetActive(false);
        BecomeChicken(GetChickenType(ChickenSelect.SelectedSlotIndex));
        // Played after the change, because PlayOwnSound looks at the type the player has now and
        // stays silent for a human.
        PlayOwnSound(SoundDefine.GetChickenPhobiaRespawn, SoundDefine.GetChickenPhobiaRespawnChick);
    }

    public void ChangeOtherCharacter(ChickenType type, int id, int charID)
    {
        // The own player turns only by this client's word.
        if (
            U_Game.isActive()
            && !GlobalFunction.IsFirstPlayer(id)
            && U_Game_ChickenPhobia.GetChickenStat(type) is { } stat
            && Game.getPlayer(id) is { Feature: FeatureChickenPhobia } player
        )
            Game.chicken_ui.ChangeOtherCharacter(player, stat, charID);
    }

    /// <summary>
    /// The order of the cases matters, since callers cut off the end of the range by passing a
    /// smaller sum. Of 100, 0 to 19 is RUNNER, to 39 JUMPER, to 59 DEFENDER, to 69 HOST and the
    /// rest CHICK.
    /// </summary>
    private static ChickenType Draw(int weights) =>
        Rng.Range(0, weights) switch
        {
            < Ratio_Runner => ChickenType.RUNNER,
            < Ratio_Runner + Ratio_Jumper => ChickenType.JUMPER,
            < Ratio_Runner + Ratio_Jumper + Ratio_Defender => ChickenType.DEFENDER,
            < Ratio_Runner + Ratio_Jumper + Ratio_Defender + Ratio_Host => ChickenType.HOST,
            _ => ChickenType.CHICK,
        };

    private static void BecomeChicken(ChickenType type)
    {
        Game.chicken_ui.ChangeCharacter(type);
        Game.play_ui.SetChickenStatus(true);
    }

    private static void ShowStartMessage(bool asChicken) =>
        U_Message.instance.View(
            Localization.Get(
                asChicken ? "CHICKEN_PHOBIA_MATCH_START_MESSAGE_CHICKEN" : "CHICKEN_PHOBIA_MATCH_START_MESSAGE_HUMAN"
            ),
            StartMessageLifeTime
        );

    private IEnumerator AwaitStart()
    {
        // SecondsPlayed is negative until the room's clock runs, so the gauge is not shown before
        // there is time to count.
        while (Game.CurBattleProcess != BattleProcess.Play || StartCircleGauge.SecondsPlayed <= 0)
            yield return null;
        // Shown to late joiners too: if the count is already over, the gauge's first update ends
        // it and calls NotifyStartCountEnd.
        StartCircleGauge.Entity.SetActive(true);
        yield return null;

        // Checked again because a frame has passed since the loop, in which the battle may have
        // left Play.
        if (Game.CurBattleProcess == BattleProcess.Play && bIsLateIn && !bWasLateInChanged)
        {
            bWasLateInChanged = true;
            OnLateIn();
        }
    }
}
