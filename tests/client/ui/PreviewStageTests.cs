/*
 * Checks the 3D stage behind the menu screens: which models stand on it and where its camera is.
 * CharacterHandler and WeaponHandler put models on the stage's stands and replace them, while
 * SetCameraLocation picks the set-up in view and places the shared camera. The mouse tests let
 * time run with Play between posted inputs, so that the approach, the press and the drag are seen
 * as separate steps. The camera tests reshape the window with Display.Fit and check the camera's
 * place, or how much of the width the stage takes.
 */
using static Zarn.Client.Ui.Inventory.Object3DCameraManager;

namespace Zarn.Client.Tests.Ui;

public class PreviewStageTests : LobbyWorld
{
    private static Object3DCameraManager Stage => Object3DCameraManager.instance;

    [Fact]
    public void A_character_is_kept_until_another_look_is_asked_for()
    {
        var (handler, stand) = (new CharacterHandler(), Stage.m_CharInfoPos);
        var red = handler.SetCharacter(false, stand, Soldier, teamRed: true)!;

        // An id of -1 yields no model, yet the red one survives it: the next call hands back the
        // same object.
        Assert.Null(handler.SetCharacter(false, stand, -1, teamRed: true));
        Assert.Same(red, handler.SetCharacter(false, stand, Soldier, teamRed: true));
        // The SetCharacter call runs before stand.Children is read, so the stand must hold the new
        // model alone. A change of team is enough to build a new model and destroy the old one.
        Assert.Equal([handler.SetCharacter(false, stand, Soldier, teamRed: false)!], stand.Children);
        Assert.True(red.IsDestroyed);
    }

    [Fact]
    public void The_same_character_in_the_same_look_stays_and_takes_up_the_weapon_now_equipped()
    {
        var (handler, stand) = (new CharacterHandler(), Stage.m_CharInfoPos);
        var model = handler.SetCharacter(false, stand, Soldier, teamRed: true)!;
        // The weapon changes after the model was built, so the second SetCharacter has to keep the
        // model and still swap what it holds.
        Player.INVEN.SetEquipWeapon(TYPE_SLOT.PRIMARY, 4);

        Assert.Same(model, handler.SetCharacter(false, stand, Soldier, teamRed: true));
        Assert.False(model.IsDestroyed);
        var held = TableManager.instance.GetWeaponData(80021)!.RESOURCE_NAME;
        // ActiveInTree depends on the parents too, so the character's set-up is brought into view
        // before the weapon is checked.
        Stage.SetCameraLocation(CAMERALOCATION.CHARACTERINFO);
        Assert.True(model.FindDeep(held)?.ActiveInTree);
    }

    [Fact]
    public void A_weapon_turns_under_the_mouse_and_keeps_its_turn_until_it_is_replaced()
    {
        var (handler, tables) = (new WeaponHandler(), TableManager.instance);
        Stage.SetCameraLocation(CAMERALOCATION.INVENTORY);
        handler.SetWeapon(tables.GetWeaponData(Rifle)!, Stage.InvenWeapon);
        var rifle = handler.WEAPON!;
        Play(0.1f);

        var grip = Stage.ui3dObjectCamera.WorldToScreen(rifle.Position).AsVector2();
        Inputs.PostMouseMove(grip);
        Inputs.PostMouseButton(MouseButton.Left, true);
        Play(0.1f);
        Inputs.PostMouseMove(grip + new Vector2(60, 0));
        Play(0.1f);
        handler.SetWeapon(tables.GetWeaponData(Rifle)!, Stage.InvenWeapon);
        // Moving 60 units to the right turns the weapon by -30 degrees, half a degree a unit, from
        // -90 to -120. Setting the same rifle again just before must not put it back to -90.
        Assert.Equal(-30, Angles.Delta(-90, handler.WEAPON!.LocalEuler.Y), 0.5f);

        handler.SetWeapon(tables.GetWeaponData(Pistol)!, Stage.InvenWeapon);
        Assert.True(rifle.IsDestroyed);
        Stage.SetCameraLocation(CAMERALOCATION.INGAME);
        Assert.False(handler.WEAPON!.ActiveInTree);
    }

    [Fact]
    public void A_drag_that_comes_over_the_weapon_from_beside_it_takes_the_weapon_up()
    {
        var handler = new WeaponHandler();
        Stage.SetCameraLocation(CAMERALOCATION.INVENTORY);
        handler.SetWeapon(TableManager.instance.GetWeaponData(Rifle)!, Stage.InvenWeapon);
        Play(0.1f);

        var grip = Stage.ui3dObjectCamera.WorldToScreen(handler.WEAPON!.Position).AsVector2();
        // The button goes down 200 units off the weapon and stays down while the pointer comes
        // over it. That approach is vertical, so the turn checked at the end comes from the last
        // 60 units: -30 degrees, as in a drag begun on the weapon.
        Inputs.PostMouseMove(grip + new Vector2(0, 200));
        Inputs.PostMouseButton(MouseButton.Left, true);
        Play(0.1f);
        Inputs.PostMouseMove(grip);
        Play(0.1f);
        Inputs.PostMouseMove(grip + new Vector2(60, 0));
        Play(0.1f);
        Assert.Equal(-30, Angles.Delta(-90, handler.WEAPON!.LocalEuler.Y), 0.5f);
    }

    /// <summary>A weapon lies on the stage by its slot, and every grenade shows the grenade pack's menu model.</summary>
    [Theory]
    [InlineData(Rifle, 0, -90, 0)]
    [InlineData(Pistol, 0, -90, 0)]
    [InlineData(Knife, 90, 0, 90)]
    [InlineData(4010, -90, -90, 0)]
    public void A_weapon_is_turned_by_its_slot_and_a_grenade_shows_the_menu_model(int id, float x, float y, float z)
    {
        var (handler, row) = (new WeaponHandler(), TableManager.instance.GetWeaponData(id)!);
        var name = row.RESOURCE_NAME;

        handler.SetWeapon(row, Stage.InvenWeapon);

        var model = handler.WEAPON!;
        Assert.Equal(row.TYPE == TYPE_WEAPON.GRENADE ? "k400ui" : name, model.Name);
        // Showing k400ui for a grenade must leave the row's own RESOURCE_NAME as it was, since the
        // row comes from the weapon table.
        Assert.Equal(name, row.RESOURCE_NAME);
        // A quaternion and its negative describe the same rotation, so a dot product near -1
        // passes as well as one near 1.
        Assert.True(Quaternion.Dot(Angles.Euler(x, y, z), model.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.False(model.Get<WeaponEffect>() is { transform_Muzzle.ActiveSelf: true });
    }

    [Fact]
    public void A_character_row_reports_one_tap_and_the_figures_name_the_skill()
    {
        var page = UiRoot.Current!.Inside().Panel("page", 0);
        var (row, figures) = (page.Piece<CBC_CharacterList>(), page.Piece<CBCCharacterInfo>());
        var taps = 0;
        row.SetInfo(Player.INVEN.GetEquipCharacter()!, _ => taps++);
        Click("page/row");
        Click("page/row");
        Assert.Equal((1, "Lv.1 Rook"), (taps, Texts(row).Single()));

        var character = TableManager.instance.GetCharacter(Soldier)!;
        figures.SetInfo(character);
        Assert.Equal("-", Texts(figures)[^1]);
        character.Skills = [101];
        figures.SetInfo(character);
        Assert.Equal($"{Localization.Get("SKILL_LAST_STAND_1")} +10", Texts(figures)[^1]);
    }

    /// <summary>
    /// A 4:3 window stands the 1280-wide design 960 high, 240 above its 720: each set-up's camera moves back along z by
    /// 240 ÷ −600 times the factor of its location, and a set-up at the stage's origin stays there.
    /// </summary>
    [Theory]
    [InlineData(CAMERALOCATION.LOBBY, 0.5f, 1.4f, -1.9f, 1.5f)]
    [InlineData(CAMERALOCATION.CHARACTERSELECT, 0, 1.14f, -32, 600f / 290 * 13)]
    [InlineData(CAMERALOCATION.GAMERESULT, 0.5f, 1.4f, -1.9f, 1)]
    [InlineData(CAMERALOCATION.INVENTORY, 0, 0, 0, 0)]
    [InlineData(CAMERALOCATION.WEAPONLIBRAY, 0, 0, 0, 0)]
    public void A_4_3_window_moves_each_camera_back_by_its_locations_factor(
        CAMERALOCATION location,
        float x,
        float y,
        float z,
        float factor
    )
    {
        Display.Fit(1024, 768);
        Stage.SetCameraLocation(location);
        Play(0.1f);

        var placed = Stage.ui3dObjectCamera.Entity.LocalPosition;
        // For the lobby 240 ÷ -600 × 1.5 is -0.6, which moves z from -1.9 to -2.5. For the
        // character selection 240 ÷ 290 × 13 is about 10.76, which moves z from -32 to about
        // -42.76.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, z + 240f / -600 * factor), placed), 0.001f);
    }

    /// <summary>A weapon's own camera offset is corrected at twice the rate of 600 units, and an offset of zero not at all.</summary>
    [Theory]
    [InlineData(CAMERALOCATION.INVENTORY, -0.4f, -1.2f)]
    [InlineData(CAMERALOCATION.WEAPONLIBRAY, -0.4f, -1.2f)]
    [InlineData(CAMERALOCATION.INVENTORY, 0, 0)]
    public void A_weapons_camera_offset_is_corrected_for_the_window(CAMERALOCATION location, float z, float placed)
    {
        Display.Fit(1024, 768);
        Stage.SetCameraLocation(location);
        var camera = Stage.ui3dObjectCamera;
        // The offset is set after the location, which places the camera itself. An offset of -0.4
        // gains 2 × 240 ÷ -600 = -0.8 and ends at -1.2.
        new WeaponHandler().SetCamera(camera, new Vector3(0, 0, z));
        Play(0.1f);

        Assert.Equal(new Vector3(0, 0, placed), camera.Entity.LocalPosition);
    }

    /// <summary>How far from the middle of the window a point of the stage is drawn, as a share of half its width.</summary>
    private static float Share(Entity point) =>
        Stage.ui3dObjectCamera.WorldToScreen(point.Position).X / (UiRoot.Width / 2);

    /// <summary>
    /// A window narrower than 16:9 pulls the camera back until the stage takes the same share of its width, also when
    /// the window is reshaped under a screen; a wider one leaves the camera where it stands at 16:9.
    /// </summary>
    [Theory]
    [InlineData(CAMERALOCATION.LOBBY)]
    [InlineData(CAMERALOCATION.CHARACTERSELECT)]
    [InlineData(CAMERALOCATION.CHARACTERINFO)]
    public void A_narrow_window_keeps_the_stage_s_share_of_the_width(CAMERALOCATION location)
    {
        var point = location switch
        {
            CAMERALOCATION.CHARACTERSELECT => Stage.m_CharSelectPos[0],
            CAMERALOCATION.CHARACTERINFO => Stage.m_CharInfoPos,
            _ => Stage.lobby_Root_Character,
        };
        Stage.SetCameraLocation(location);
        var (wide, share) = (Stage.ui3dObjectCamera.Entity.LocalPosition, Share(point));
        // A point in the middle would keep a share of 0 at any camera distance, and the
        // comparisons below would prove nothing.
        Assert.NotEqual(0, share, 0.05f);
        // The location is not set again inside the loop, so the camera has to follow the change of
        // window by itself.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1152, 720), (1280, 720)])
        {
            Display.Fit(width, height);
            Play(0.1f);
            Assert.Equal(share, Share(point), 0.03f);
        }

        Display.Fit(2560, 1080);
        Play(0.1f);
        Assert.Equal(0, Vector3.Distance(wide, Stage.ui3dObjectCamera.Entity.LocalPosition), 0.0001f);
        // Here the window is narrow before the location is set, and the share is read without a
        // Play: SetCameraLocation has to place the camera for the window at once.
        Display.Fit(1024, 768);
        Stage.SetCameraLocation(location);
        Assert.Equal(share, Share(point), 0.03f);
        Assert.Equal(Vector3.Zero, Stage.GetCameraPositionByScreenRate(Vector3.Zero));
    }
}
