namespace Zarn.Journeys.Robustness;

/// <summary>Clicks, types and presses keys at random. It declines only to quit and to sign out.</summary>
internal sealed class Monkey(Game game, int seed)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] BattleKeys =
    [
        Key.W,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Shift,
        Key.Space,
        Key.Tab,
        Key.E,
    ];
    private static readonly string[] Words =
    [
        "a",
        "1234",
        "A-1",
        " ",
        "-7",
        "/w nobody hi",
        "/",
        "[b]{0}",
        "\"\\",
        "한글🙂",
        new('W', 300),
    ];

    private readonly Random chance = new(seed);
    private readonly HashSet<Key> held = [];
    private readonly Queue<string> trail = [];

    /// <summary>What it did last, for the report of a failure.</summary>
    public string Trail => string.Join("\n", trail);

    // Read from the popup itself, which asks while it is still fading in, before any of its text shows.
    private static bool IsAskedToLeave =>
        U_Popup.isActive()
        && U_Popup
            .instance.Entity.GetAllInChildren<Label>()
            .Any(label =>
                label.Text.Contains(Localization.Get("MSG_TEXT_QUIT"))
                || label.Text.Contains(Localization.Get("ACCOUNT_SIGN_OUT"))
            );

    private bool IsAskedToConfirm =>
        U_Popup.isActive() && !IsAskedToLeave && !U_Popup.instance.Entity.GetAllInChildren<TextInput>().Any();

    /// <summary>
    /// Whether the title waits for a click or Enter to start, as it does once the monkey has signed out or deleted its
    /// account; the back key there only asks to quit.
    /// </summary>
    private static bool IsAtTitle => U_Title.isActive() && !U_Popup.isActive();

    /// <summary>Whether the lobby offers a part of the tutorial, which is left for the next place to take.</summary>
    public static bool IsOffering(Game game) =>
        U_Popup.isActive()
        && U_Lobby.isActive()
        && Enumerable.Range(1, 3).Any(stage => game.Shows(Localization.Get($"Tuto_Name_Stage{stage}_1")));

    public void Play(int frames)
    {
        for (var end = Clock.Frame + frames; Clock.Frame < end; game.Frames(chance.Next(3) == 0 ? chance.Next(20) : 0))
        {
            if (IsAskedToLeave)
                Press(Key.Escape);
            else
                Act();
            Assert.False(Application.IsQuitting);
        }

        foreach (var key in held)
            game.Release(key);
        held.Clear();
        game.Release(MouseButton.Left);
    }

    /// <summary>
    /// With nothing but Escape and Enter, until the lobby shows with no reply still on its way: one that lands later
    /// may open a screen over it.
    /// </summary>
    /// <param name="keepsOffer">Stops at an offer of the tutorial instead of waving it away.</param>
    public void ReturnToLobby(bool keepsOffer)
    {
        for (var presses = 0; presses < 60 && !IsSettled(keepsOffer); presses++)
            Press(IsAskedToConfirm && !IsOffering(game) || IsAtTitle ? Key.Enter : Key.Escape);
        game.Until(() => !U_Lobby.instance.IsTutorialOfferDue);
        if (keepsOffer == IsOffering(game))
            return;
        if (!keepsOffer)
            Press(Key.Escape);
        game.Reach("U_Lobby/btn_start", limit: 1);
    }

    /// <summary>How long the lobby must stay clear to count as found: a popup that a reply or a delay brings may follow.</summary>
    private const float SettleSeconds = 1;

    /// <summary>Whether the lobby shows with no reply on its way, and still does a moment later.</summary>
    private bool IsSettled(bool keepsOffer)
    {
        bool IsThere() =>
            !HttpManager.instance.IsBusy && (game.CanClick("U_Lobby/btn_start") || keepsOffer && IsOffering(game));
        return game.TryUntil(IsThere, limit: 1) && !game.TryUntil(() => !IsThere(), limit: SettleSeconds);
    }

    private void Act()
    {
        var isFighting = U_Game.isActive() && Inputs.IsPointerCaptured;
        switch (chance.Next(100))
        {
            case < 40 when Inputs.IsTyping:
                Inputs.PostText(Note(Pick(Words)));
                game.Frames(1);
                break;
            case < 55 when Inputs.IsTyping:
                Press(Key.Enter);
                break;
            case < 20 when isFighting:
                game.Look(AnyPoint());
                break;
            case < 35 when isFighting:
                game.Hold(Note(Pick(Enum.GetValues<MouseButton>())), down: chance.Next(2) == 0);
                break;
            case < 55 when isFighting:
                var key = Note(Pick(BattleKeys));
                game.Hold(key, down: held.Add(key) || !held.Remove(key));
                break;
            case < 55:
                ClickAnyControl();
                break;
            case < 62:
                game.ClickAt(Note(AnyPoint()));
                break;
            case < 66:
                game.Drag(Note(AnyPoint()), AnyPoint(), frames: 3);
                break;
            case < 70:
                game.Scroll(Note(chance.Next(-3, 4)));
                break;
            case < 73:
                Press(Pick([Key.Enter, Key.Escape]));
                break;
            default:
                Press(Pick(AllKeys));
                break;
        }
    }

    private void ClickAnyControl()
    {
        var controls = UiRoot.Current!.Entity.GetAllInChildren<Control>().ToArray();
        chance.Shuffle(controls);
        if (
            controls.Select(ControlProbe.Of).FirstOrDefault(probe => probe.IsReachable)
            is not { Control: { } control } found
        )
        {
            game.Frames(1);
            return;
        }
        Note(control.Entity.Path);
        game.ClickAt(found.Position);
    }

    private void Press(Key key) => game.Press(Note(key));

    private T Pick<T>(T[] choices) => choices[chance.Next(choices.Length)];

    private Vector2 AnyPoint() => new(chance.Next(-640, 640), chance.Next(-360, 360));

    private T Note<T>(T action)
    {
        trail.Enqueue($"{Clock.Frame}: {action}");
        if (trail.Count > 200)
            trail.Dequeue();
        return action;
    }
}
