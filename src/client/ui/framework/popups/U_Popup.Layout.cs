/*
 * Builds the popup's windows, each a hidden group that holds a dialog of the same width. Build
 * makes the two that U_Popup drives directly, the notice and question window and the input board,
 * with their click handlers attached. Template makes those of the item kinds on demand and without
 * handlers, because U_PopupBaseItem.Initialize sets them on the buttons of the PopupWindow. The OK
 * or confirm button goes into each footer last, since Enter clicks the last button that
 * U_Popup.OnUpdate finds.
 */
namespace Zarn.Client.Ui.Framework.Popups;

public sealed partial class U_Popup
{
    /// <summary>Wide enough for the countdown gauge of an invitation.</summary>
    private const float WindowWidth = U_PopupFriendInviteItem.GaugeWidth + 2 * Space.L;

    /// <summary>
    /// Kinds with the same layout, such as INPUT_2 and INPUT_2_NONCLOSE, still get separate
    /// windows, so the item of one kind does not replace the click handlers of another.
    /// </summary>
    private readonly Dictionary<ePopupKind, PopupWindow> m_objPopup = [];
    private Label txt_title = null!;
    private Label txt_info = null!;
    private Button btn_ok = null!;
    private Button btn_cancel = null!;
    private Button btn_confirm = null!;
    private Label txt_InputBoardTitle = null!;
    private Label txt_InputBoardMessage = null!;
    private UIInputCustom input_BoardMessage = null!;
    private Entity m_objBaseWindow = null!;
    private Entity m_ObjinputBoard = null!;

    protected override void Build(Layout ui)
    {
        (m_objBaseWindow, var window) = Window("base");
        txt_title = window.TitleLabel;
        txt_info = Message(window, "txt_info");
        (btn_cancel, btn_ok) = Answers(window, "NO", "YES", btn_No, btn_Yes);
        // Shares the footer with the two answers; OpenBaseWindow activates either this button or
        // that pair.
        btn_confirm = window.Footer.Button("btn_confirm", "OK", btn_Confirm, Tone.Primary).AtLeast(144);

        (m_ObjinputBoard, var board) = Window("input_board");
        txt_InputBoardTitle = board.TitleLabel;
        txt_InputBoardMessage = board.Paragraph();
        input_BoardMessage = board.Input<UIInputCustom>("input_board_message", limit: 150).Height(136);
        input_BoardMessage.KeyboardEnter = true;
        // The typed text and the placeholder get the same wrapping, padding and alignment, so both
        // start at the same spot.
        foreach (var label in new[] { input_BoardMessage.Label, input_BoardMessage.Placeholder })
            label.Wrapped().Pad(0, Space.S).VerticalAlign = Align.Start;
        Answers(board, "CANCEL", "OK", btn_InputBoardNo, btn_InputBoardYes);
    }

    /// <summary>The window of an item kind, built when it is first needed.</summary>
    private PopupWindow Template(ePopupKind kind)
    {
        if (m_objPopup.TryGetValue(kind, out var built))
            return built;
        var (root, window) = Window(kind.ToString());
        switch (kind)
        {
            case ePopupKind.INPUT_2 or ePopupKind.INPUT_2_NONCLOSE:
                var input = window.Input("input_message");
                built = Parts(Answers(window, "CANCEL", "OK")) with { Input = input };
                break;
            case ePopupKind.FRIEND_INVITE or ePopupKind.FRIEND_CLANPARTY:
                var message = Message(window, "txt_message");
                var gauge = window.Column(Space.XS).Named("gauge");
                var time = gauge.Value(TextStyle.Heading).Named("txt_time").RightAligned();
                // The chain ends on the inner box, so fill is the coloured part and not the track
                // behind it. Docked to the left, it shrinks towards that edge as the invitation's
                // OnUpdate reduces its width.
                Widget fill = gauge
                    .Box(Palette.Ink, 4)
                    .Height(8)
                    .Box(Palette.Good, 4)
                    .Named("Foreground")
                    .Dock(Anchor.Left)
                    .FillHeight();
                // These captions stay as built, because the invitation items do not call
                // SetCaptions.
                built = Parts(Answers(window, "POPUP_DECLINE", "POPUP_JOIN")) with
                {
                    Message = message,
                    Time = time,
                    Gauge = fill,
                };
                break;
            default:
                // Only the scene object kind gets a place for an entity, created ahead of the
                // question; for other kinds ObjectPlace is null.
                var place = kind == ePopupKind.FRIEND_SCENEOBJECT ? window.Group("gameobject_pos").Height(180) : null;
                var question = Message(window, "txt_info");
                built = Parts(Answers(window, "NO", "YES")) with { Message = question, ObjectPlace = place?.Entity };
                break;
        }
        return m_objPopup[kind] = built;

        // Takes the pair from Answers, cancel first, and passes it on in the order PopupWindow
        // declares, OK first.
        PopupWindow Parts((Button Cancel, Button Ok) answers) =>
            new(root, window.TitleLabel, answers.Ok, answers.Cancel);
    }

    private (Entity Root, Dialog Dialog) Window(string name)
    {
        var root = Panel.Inside().Group(name).Hidden();
        return (root, root.Dialog(null, width: WindowWidth));
    }

    private static Label Message(Layout window, string name) =>
        window.Paragraph().Named(name).AtLeast(height: 56).AtMost(height: 400);

    private static (Button Cancel, Button Ok) Answers(
        Dialog window,
        string cancelKey,
        string okKey,
        Action? cancel = null,
        Action? ok = null
    ) =>
        (
            window.Footer.Button("btn_cancel", cancelKey, cancel).AtLeast(144),
            window.Footer.Button("btn_ok", okKey, ok, Tone.Primary).AtLeast(144)
        );
}
