namespace Zarn.Client.Ui.Records;

/// <summary>
/// The achievements with the progress the server counts: completed ones first, then those nearest to done. Each
/// pays its reward by mail once, when a match completes it.
/// </summary>
public sealed partial class U_Achieve : SideMenuPanel<U_Achieve>
{
    protected override void OnOpen()
    {
        using var waiting = HttpManager.Waiting();
        DataManager.instance.RequestAchieveList(CB_MISSION);
    }

    public void CB_MISSION(bool isLoaded)
    {
        DataManager.instance.SyncPlatformServices(true);
        set_ItemAdd();
    }

    public IReadOnlyList<U_Achieve_Item> Rows => [.. table.Entity.GetAllInChildren<U_Achieve_Item>()];

    public void set_ItemAdd()
    {
        var list = DataManager.instance.ListAchieveData ?? [];
        txt_count.Text = Localization.Format(
            "MISSION_COMPLETE_NUMS",
            list.Count(achievement => achievement.IsSuccessed()),
            list.Count
        );
        foreach (var achievement in list)
            if (achievement.ServerData != null)
                (getExistItem(achievement) ?? table.Piece<U_Achieve_Item>()).SetAchieveItem(achievement);
        table.Widget.ChildOrder = (a, b) => sort(a.Entity.Get<U_Achieve_Item>(), b.Entity.Get<U_Achieve_Item>());
        table.Widget.RepositionAll();
        txt_empty.SetActive(!list.Exists(achievement => achievement.ServerData != null));
    }

    public U_Achieve_Item? getExistItem(AchieveData achievement) =>
        table
            .Entity.GetAllInChildren<U_Achieve_Item>()
            .Find(row => row.achieve?.TableData.ID == achievement.TableData.ID);

    public static int sort(U_Achieve_Item? a, U_Achieve_Item? b) =>
        a?.achieve is { } first && b?.achieve is { } second ? sort(first, second) : 0;

    /// <summary>Completed first, by order; then those that need one step; then by progress, furthest first.</summary>
    public static int sort(AchieveData a, AchieveData b)
    {
        var (aDone, bDone) = (a.IsSuccessed(), b.IsSuccessed());
        if (aDone != bDone)
            return aDone ? -1 : 1;
        if (aDone || a.ServerData is not { } ap || b.ServerData is not { } bp)
            return getOrderIdSort(a.TableData.ORDER, b.TableData.ORDER);
        if ((ap.MAX == 1) != (bp.MAX == 1))
            return ap.MAX == 1 ? -1 : 1;
        if (ap.MAX == 1)
            return getOrderIdSort(a.TableData.ORDER, b.TableData.ORDER);
        var (ra, rb) = ((float)ap.CUR / ap.MAX, (float)bp.CUR / bp.MAX);
        if (ra <= 0 && rb <= 0 || ra == rb)
            return getOrderIdSort(a.TableData.ORDER, b.TableData.ORDER);
        return ra > rb ? -1 : 1;
    }

    public static int getOrderIdSort(int a, int b) => a.CompareTo(b);

    /// <summary>Connects the platform's game service first; once connected, it opens the platform's own view.</summary>
    public void btn_Google()
    {
        U_LoadingBar.instance.View(true, 10);
        if (!MenuServices.Platform.IsEnableGamePlatform())
        {
            MenuServices.Platform.ConnectGamePlatform();
            return;
        }
        DataManager.instance.SyncPlatformServices(true);
        MenuServices.Platform.showAchievement();
    }
}
