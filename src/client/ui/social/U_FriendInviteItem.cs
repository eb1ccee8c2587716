namespace Zarn.Client.Ui.Social;

/// <summary>What an invitation row asks of the list that holds it: send the invitation, and tell the player.</summary>
/// <param name="Invite">Sends the invitation to that player.</param>
/// <param name="Tell">Shows the player a short message.</param>
public sealed record FriendInviteActions(Action<M_FRIEND> Invite, Action<string> Tell);

/// <summary>
/// A friend or clan member of an invitation list, who can be invited once every 2 s: rank, name, presence, clan, the
/// pause's gauge and the invite button. The list sets <see cref="Data"/>, then hands the row its actions with
/// <see cref="Set"/>, and ticks it with <see cref="OnUpdate(float)"/>.
/// </summary>
public class U_FriendInviteItem : Piece
{
    public const float m_fInviteSec = 2.0f;

    private FriendFaces faces = null!;
    private FriendInviteActions actions = new(_ => { }, _ => { });

    protected Button m_btnInvite { get; private set; } = null!;
    protected ProgressBar m_sliderGauge { get; private set; } = null!;
    protected float m_fCurrnetInviteTime;

    public M_FRIEND Data { get; set; } = new();

    public Entity GetRoot => Entity;

    /// <summary>The seconds until the next invitation may go.</summary>
    public float Pause => m_fCurrnetInviteTime;

    /// <summary>Takes the list's actions and shows <see cref="Data"/>.</summary>
    public void Set(FriendInviteActions given)
    {
        actions = given;
        BindData();
    }

    public virtual void BindData()
    {
        faces.Name.Text = Data.NAME;
        faces.Mark.set_Exp(Data.EXP);
        faces.ShowClan(Data.CLAN);
        faces.ShowPresence(Data.STATE);
        m_fCurrnetInviteTime = 0;
        m_btnInvite.Interactable = Data.STATE == UserState.Lobby;
    }

    /// <summary>Hides every presence marker, for a row that cannot know where its player is.</summary>
    protected void HidePresence() => faces.ShowPresence(null);

    public void OnUpdate(float seconds)
    {
        if (m_fCurrnetInviteTime > 0)
        {
            m_sliderGauge.Entity.SetActive(true);
            var filled = 1 - m_fCurrnetInviteTime / m_fInviteSec;
            m_sliderGauge.Value = filled;
            var ui = GameUIManager.instance;
            m_sliderGauge.Fill.Color = Color.Lerp(ui.GaugeColorEnd, ui.GaugeColorStart, filled);
            m_fCurrnetInviteTime -= seconds;
        }
        else
        {
            m_sliderGauge.Value = 0;
            m_sliderGauge.Entity.SetActive(false);
        }
    }

    /// <summary>Lets every row of a list count its pause down.</summary>
    public static void Tick(IEnumerable<U_FriendInviteItem> rows)
    {
        foreach (var row in rows)
            row.OnUpdate(Clock.Delta);
    }

    /// <summary>A tap on an invitation row does nothing: only its button invites.</summary>
    public void OnRow() { }

    public void OnInvite()
    {
        if (m_fCurrnetInviteTime > 0)
        {
            actions.Tell(Localization.Format("FRIEND_NOTIFY_018", MathF.Round(m_fCurrnetInviteTime)));
            return;
        }
        actions.Invite(Data);
        m_fCurrnetInviteTime = m_fInviteSec;
        actions.Tell(Localization.Format("FRIEND_NOTIFY_019", Data.NAME));
    }

    protected override void Build(Layout ui)
    {
        faces = new FriendFaces(ui, FriendRow.RowHeight, OnRow);
        m_sliderGauge = faces.Line.Bar(Palette.Action, 6).Named("gauge").Width(80);
        m_sliderGauge.Entity.SetActive(false);
        m_btnInvite = faces.Line.Button("btn_invite", "FRIEND_INVITE", OnInvite, Tone.Primary);
    }
}
