namespace Zarn.Client.Ui.Social;

// TODO: not built yet
public partial class U_Chat_Main : Screen<U_Chat_Main>
{
    public enum eMode
    {
        NONE = -1,
    }

    public void View(bool isView, eMode mode) { }

    public void setChannelName(int channel, int room) { }

    public void set_Receive(M_CHAT line) { }

    protected override void Build(Layout ui) { }
}
