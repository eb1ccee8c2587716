namespace Zarn.Client.Ui.Social;

// TODO: not built yet
public partial class U_Friend : Screen<U_Friend>
{
    private readonly List<SNSUserInfo> pending = [];

    public void View(bool isView) { }

    public List<SNSUserInfo> GetSaveSnsUserList() => pending;

    public bool ExistsSaveSnsUserList(long serial) => pending.Exists(user => user.Quorbsn == serial);

    public void WWW_UserInfoList(List<SNSUserInfo> users) { }

    public bool OnEvent(UIDefine.UIMsg message, object? argument) => false;

    protected override void Build(Layout ui) { }
}
