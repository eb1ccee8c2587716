namespace Zarn.Client.Ui.Social;

// TODO: not built yet
public partial class U_PlayerCard : Screen<U_PlayerCard>
{
    // The Unix times before which the card offers no new invitation.
    public static long ADD_FRIEND_TIME;
    public static long ADD_CLAN_TIME;

    public void View(bool isView) { }

    public void View(int playerID) { }

    protected override void Build(Layout ui) { }
}
