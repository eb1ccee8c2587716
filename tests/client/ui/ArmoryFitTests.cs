using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

/// <summary>The armory as a player reads it in every window the game allows and in languages of other lengths.</summary>
public class ArmoryFitTests : LobbyWorld
{
    // The equipped rifle bears the longest name of the weapons, so the card of the comparison has to show it.
    private static readonly Holdings Inventory = Replies.Held(
        (5, 2, 3, 62001),
        [62001],
        (80011, 1, 2000),
        (83011, 2, 0),
        (85011, 3, 0),
        (84031, 5, 2000)
    );

    /// <summary>The least length, in units, at which a bar still reads as a bar beside its number.</summary>
    private const float ReadableBar = 96;

    public static TheoryData<int, int, GameLanguage> Windows()
    {
        var data = new TheoryData<int, int, GameLanguage>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(800, 600), (1024, 768), (1280, 720), (2560, 1080)])
        foreach (
            var language in (ReadOnlySpan<GameLanguage>)
                [GameLanguage.English, GameLanguage.Vietnamese, GameLanguage.Thai]
        )
            data.Add(width, height, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Beside_a_comparison_the_bars_stay_bars_and_the_compared_name_shows_whole(
        int width,
        int height,
        GameLanguage language
    )
    {
        var armory = Open(width, height, language);
        SelectUnequipped(armory);

        var compared = armory.Entity.FindDeep("compareCard")!;
        Assert.True(compared.ActiveInTree);
        var name = compared.FindDeep("name")!.Get<Label>()!;
        Assert.Equal("Doorknocker II", name.Text);
        Assert.False(name.Overflows || name.Shrinks, $"The compared name is cut: {name.FittedSize}");
        var picture = compared.FindDeep("weapon")!;
        Assert.True(picture.ActiveInTree, "The compared card has lost its picture");

        var bars = armory
            .Entity.GetAllInChildren<U_Slot_ItemAbilityInfo>()
            .Where(row => row.Entity.ActiveInTree)
            .Select(row => row.Entity.FindDeep("bars")!.Get<Widget>()!)
            .Where(bar => bar.Entity.ActiveInTree)
            .ToList();
        Assert.NotEmpty(bars);
        Assert.All(bars, bar => Assert.True(bar.Size.X >= ReadableBar, $"A bar is {bar.Size.X} units long"));
        // The card of the comparison takes no room that the last figure needs.
        var detail = armory.Entity.FindDeep("goDetailItemInfo")!.Get<Widget>()!.DrawnBounds;
        Assert.All(
            armory.Entity.GetAllInChildren<U_Slot_ItemAbilityInfo>().Where(row => row.Entity.ActiveInTree),
            row =>
                Assert.True(row.Widget.DrawnBounds.Min.Y >= detail.Min.Y, $"{row.Entity.Name} falls out of the detail")
        );

        // The list gives the detail that room only while its own tabs keep their names whole.
        var tabs = armory.Entity.FindDeep("SCREEN")!.GetAllInChildren<Toggle>().Where(tab => tab.Entity.ActiveInTree);
        Assert.All(
            tabs,
            tab =>
                Assert.DoesNotContain(tab.Entity.GetAllInChildren<Label>(), label => label.Shrinks || label.Overflows)
        );
        Assert.All(
            armory.Entity.GetAllInChildren<U_Slot_ItemAbilityInfo>().Where(row => row.Entity.ActiveInTree),
            row =>
                Assert.DoesNotContain(row.Entity.GetAllInChildren<Label>(), label => label.Shrinks || label.Overflows)
        );
    }

    /// <summary>The armory's notices, "Powered up!" among them, never hide its buttons.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_armorys_notice_covers_none_of_its_buttons(int width, int height)
    {
        var armory = Open(width, height, GameLanguage.English);
        armory.Toast("MSG_TEXT_UPGRADE_SUCCESS");
        Play(0.5f);

        var notice = U_Message.instance.txt_msg.Entity.Parent!.Get<Widget>()!.DrawnBounds;
        var covered = armory
            .Entity.GetAllInChildren<Button>()
            .Where(button => button.Entity.ActiveInTree && button.Entity.GetInParent<ScrollView>() is null)
            .Where(button =>
            {
                var (min, max) = button.Entity.Get<Widget>()!.DrawnBounds;
                return max.X > notice.Min.X && min.X < notice.Max.X && max.Y > notice.Min.Y && min.Y < notice.Max.Y;
            })
            .Select(button => button.Entity.Name);
        Assert.Empty(covered);
    }

    /// <summary>Each part of the ammunition, magazine and carried total: a gain in green with "+", else grey as it is.</summary>
    [Theory]
    [InlineData(80021, 80011, "[C4C4C4FF]0/[C4C4C4FF]-30")]
    [InlineData(80031, 80011, "[46D109FF]+5/[46D109FF]+25")]
    [InlineData(80041, 80011, "[C4C4C4FF]-6/[C4C4C4FF]-30")]
    public void The_ammunition_difference_signs_each_part(int target, int equipped, string shown)
    {
        var tables = TableManager.instance;
        var (_, _, figure, difference) = U_DetailItemInfo.Figures(
            ABILITY_WEAPON.Ammo,
            tables.GetWeaponData(target)!,
            tables.GetWeaponData(equipped)!
        );
        Assert.Equal(shown, difference);
        Assert.Contains("/", figure);
    }

    private U_Inventory Open(int width, int height, GameLanguage language)
    {
        Display.Fit(width, height);
        LocalizeMgr.instance.LocalizeLanguage = language;
        // It answers the armory's asks for the inventory and for the balance alike.
        Server.StandingAnswer = ScriptedServer.Answered(new WeaponPowered(Replies.Purse(5000), Inventory));
        var armory = U_Inventory.instance;
        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        AwaitArmory();
        Play(0.3f);
        return armory;
    }

    /// <summary>Picks the rifle that is not equipped, which brings up the comparison with the equipped one.</summary>
    private void SelectUnequipped(U_Inventory armory)
    {
        var compare = armory.Entity.FindDeep("compareObj")!;
        for (var index = 0; index < 2 && !compare.ActiveSelf; index++)
        {
            armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { index, TYPE_SLOT.PRIMARY });
            Play(0.3f);
        }
    }
}
