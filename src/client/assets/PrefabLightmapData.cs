/*
 * Gives a map's renderers the lightmap that belongs to them. Of gathers a level's renderers and
 * texture; when the component starts, Excute writes each renderer's index and scale-offset, then
 * replaces Scenery.Lightmaps. The indices count into m_Lightmaps, so both must change together.
 */
using Zarn.Engine.Levels;

namespace Zarn.Client.Assets;

/// <summary>Carries a map's baked lightmaps, and installs them in place of the scene's.</summary>
public sealed class PrefabLightmapData : Component
{
    public RendererInfo[] m_RendererInfo = [];
    public Texture[] m_Lightmaps = [];

    public static PrefabLightmapData Of(Level level) =>
        new()
        {
            m_RendererInfo =
            [
                .. level
                    .Entity.GetAllInChildren<MeshRenderer>(includeInactive: true)
                    .Select(renderer => new RendererInfo(renderer, 0, new(1, 1, 0, 0))),
            ],
            m_Lightmaps = [level.Lightmap],
        };

    public static void ApplyRendererInfo(RendererInfo[] infos, int lightmapOffsetIndex)
    {
        foreach (var info in infos.Where(info => info.renderer != null))
        {
            // An offset of 2 turns index 1 into 3; Excute passes 0 because its list replaces the
            // scene's whole list.
            info.renderer.LightmapIndex = lightmapOffsetIndex + info.lightmapIndex;
            info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
        }
    }

    public void Excute()
    {
        // Without renderers, the scene keeps the lightmaps it has.
        if (m_RendererInfo.Length == 0)
            return;
        ApplyRendererInfo(m_RendererInfo, 0);
        Scenery.Lightmaps = [.. m_Lightmaps];
    }

    protected override void OnStart() => Excute();

    public readonly record struct RendererInfo(MeshRenderer renderer, int lightmapIndex, Vector4 lightmapOffsetScale);
}
