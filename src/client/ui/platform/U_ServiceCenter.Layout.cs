/*
 * Builds the customer service dialog in two columns, with the account details and questions on the
 * left and the message form on the right. View fills the three detail labels and clears the form,
 * while the footer's backup and restore buttons run the callbacks that View was given.
 */
namespace Zarn.Client.Ui.Platform;

public sealed partial class U_ServiceCenter
{
    /// <summary>
    /// Entries are numbered from 1, so raising this to 4 needs texts for SERVICE_FAQ_4_Q and
    /// SERVICE_FAQ_4_A.
    /// </summary>
    private const int Questions = 3;

    private Label txt_character = null!;
    private Label txt_server = null!;
    private Label txt_version = null!;
    private TextInput input_message = null!;
    private Button btn_send = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("SERVICE_TITLE", btn_Exit, 900, 600);
        var body = dialog.Row(Space.L).Grow().AlignSelf(Align.Stretch).AlignItems(Align.Stretch);

        var about = body.Column(Space.S).Named("about").Grow();
        about.Section("SERVICE_ACCOUNT");
        txt_character = Detail(about, "SERVICE_CHARACTER");
        txt_server = Detail(about, "SERVICE_SERVER");
        txt_version = Detail(about, "SERVICE_VERSION");
        about.Section("SERVICE_FAQ");
        var faq = about.Scroll("faq", Space.M).Grow().Content.Inside();
        for (var number = 1; number <= Questions; number++)
        {
            var entry = faq.Column(2).Named($"faq_{number}");
            entry.Text($"SERVICE_FAQ_{number}_Q", TextStyle.Heading).Wrapped();
            entry.Paragraph($"SERVICE_FAQ_{number}_A").Muted();
        }

        var write = body.Column(Space.S).Named("write").Width(340);
        write.Section("SERVICE_MESSAGE");
        // The field gets btn_Send directly, so disabling the button does not block this path;
        // btn_Send turns away blank text itself.
        input_message = write.Input("input_message", 1000, "SERVICE_MESSAGE_HINT", btn_Send).FillWidth();
        // Rechecks the send button as the text changes; a message of spaces alone trims to nothing
        // and leaves it disabled.
        input_message.Changed.Add(callback_Input);
        btn_send = write.Button("btn_send", "SERVICE_SEND", btn_Send, Tone.Primary, "icon_mail").AlignSelf(Align.End);

        dialog.Footer.Button("btn_backup", "SERVICE_BACKUP", btn_BackUp, Tone.Quiet);
        dialog.Footer.Button("btn_restore", "SERVICE_RESTORE", btn_Restore, Tone.Quiet);
    }

    private static Label Detail(Layout column, string key)
    {
        var row = column.Row(Space.M).Named(key);
        row.Caption(key).Muted().Width(110);
        return row.Value().Named("value").Grow().Verbatim();
    }
}
