namespace Zarn.Client.Ui.Clan;

/// <summary>The steps of the weekly clan box, each with its number and up to two rewards.</summary>
public partial class U_Clan_Reward : Screen<U_Clan_Reward>
{
    private readonly List<U_Clan_Reward_Item> listReward = [];

    public void View(bool show) => Show(show);

    protected override void OnOpen() => Init();

    public void btn_Close() => btn_Exit();

    public void Init()
    {
        var steps = TableManager.instance.clanBoxRewardList;
        for (var i = 0; i < steps.Count; i++)
        {
            if (i == listReward.Count)
                listReward.Add(itemSample());
            listReward[i].Entity.SetActive(true);
            listReward[i].Set(steps[i], i % 2 == 0);
        }
        uiScroll.JumpTo(0);
    }
}
