/*
 * Builds the parts that the rest of the class moves and toggles: the backdrop, the podium, a black
 * cover, four camera poses and the drifting motes. OnCreate reads t_lobby and OnUpdate glides the
 * stage camera towards one of the poses, so Build has to run before either.
 */
namespace Zarn.Client.Ui.Framework;

public sealed partial class U_Back
{
    /// <summary>The distance from the camera at which the podium has its drawn size.</summary>
    private const float PodiumDistance = 4;

    private Entity t_lobby = null!;
    private Entity t_room = null!;
    private Entity t_lobby_zoom = null!;
    private Entity t_room_zoom = null!;
    private Sprite img_back = null!;
    private Entity sprBlack = null!;
    private Widget podium = null!;
    private ParticleEmitter bgEffect = null!;

    protected override void Build(Layout ui)
    {
        img_back = ui.Sprite("lobby_backdrop", SpriteMode.Cover);
        // Works on img_back, so it must come after the assignment above.
        DefaultBackGroundSize();
        // The group has no size of its own, so its position is the point where PlacePodium puts
        // the feet, and its scale is 4 over their distance: 0.5 at 8, and at most 4, since
        // distances under 1 count as 1.
        podium = ui.Group("podium").Size(0).At(0, 0);
        podium.Inside().Sprite("lobby_podium").Size(440, 110).At(0, -12);
        sprBlack = ui.Box(Color.Black).Fill().Hidden();

        t_lobby = CameraAnchor("t_lobby", new Vector3(0, 1.3f, -4.2f), pitch: 5.6f);
        // Stands 2 units nearer than t_lobby, as t_room_zoom does to t_room, and looks level.
        t_lobby_zoom = CameraAnchor("t_lobby_zoom", new Vector3(0, 1.4f, -2.2f), pitch: 0);
        t_room = CameraAnchor("t_room", new Vector3(0, 1.3f, -4.6f), pitch: 4.5f);
        t_room_zoom = CameraAnchor("t_room_zoom", new Vector3(0, 1.4f, -2.6f), pitch: 0);

        var motes = new ParticleStyle
        {
            Additive = true,
            AutoPlay = true,
            Rate = 4,
            Life = (5, 8),
            Speed = (10, 28),
            Direction = Vector3.UnitY,
            Spread = 25,
            Area = new Vector3(UiRoot.Height * Display.WidestAspect, UiRoot.Height, 0),
            Size = (4, 11),
            Color = Palette.Blue.Lighter(0.5f).WithAlpha(0.55f),
            FadeIn = 0.3f,
        };
        bgEffect = ParticleEmitter.Create("bgEffect", Entity, motes);
        // Set_BackEffectPosition saves this queue when it lends the motes and restores it when
        // they return.
        bgEffect.Queue = Panel.Queue + 1;
    }

    /// <summary>A pose of the preview camera within its stage.</summary>
    private Entity CameraAnchor(string name, Vector3 position, float pitch) =>
        new(name, Entity)
        {
            LocalPosition = position,
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(pitch)),
        };
}
