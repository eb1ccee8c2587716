namespace Zarn.Engine.Graphics;

/// <summary>Everything one frame shows. It is refilled every frame without allocating, and a device draws it.</summary>
public sealed class DrawList
{
    private readonly Pool<DrawPass> pool = new();
    private readonly List<DrawPass> passes = [];

    /// <summary>One for each camera that is not drawn inside another, lowest depth first.</summary>
    public IReadOnlyList<DrawPass> Passes => passes;

    /// <summary>Replaces the contents with what the cameras see now.</summary>
    public void Collect()
    {
        pool.ReturnAll();
        passes.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if (camera.Host != null)
                continue;

            int place = passes.Count;
            while (place > 0 && passes[place - 1].Camera.Depth > camera.Depth)
                place--;
            passes.Insert(place, Collect(camera));
        }
    }

    private DrawPass Collect(Camera camera)
    {
        var pass = pool.Take();
        pass.Start(camera);
        for (int i = 0; i < Renderer.Showing.Count; i++)
        {
            var renderer = Renderer.Showing[i];
            if (Layers.Contains(camera.CullingMask, renderer.Entity.Layer))
                Draw(renderer, pass);
        }

        if (camera.Clear == Backdrop.Sky && Scenery.Sky is { } sky)
            pass.Add(new DrawItem { Sky = sky }, RenderQueue.Sky);

        for (int i = 0; i < Camera.All.Count; i++)
        {
            var guest = Camera.All[i];
            if (ReferenceEquals(guest.Host, camera))
                pass.Add(new DrawItem { Inset = Collect(guest) }, guest.HostQueue);
        }
        pass.Finish();
        return pass;
    }

    private static void Draw(Renderer renderer, DrawPass pass)
    {
        try
        {
            renderer.Draw(pass);
        }
        catch (Exception exception)
        {
            Log.Error($"{renderer.Entity.Path}: drawing failed", exception);
        }
    }
}
