namespace Thranvale.Engine.Rendering;

/// <summary>Tells the casters that stand still, whose shadows can be kept from frame to frame, from those that move.</summary>
public sealed class ShadowCasters
{
    /// <summary>Frames without a change after which a caster counts as still.</summary>
    public const int SettlingFrames = 8;

    public List<Renderer> Still { get; } = [];
    public List<Renderer> Moving { get; } = [];

    /// <summary>Changes whenever the shadows of <see cref="Still"/> do.</summary>
    public int StillStamp { get; private set; }

    /// <summary>Call it once for each frame that is drawn.</summary>
    public void Sort(IReadOnlyList<Renderer> renderers, in Viewpoint sun)
    {
        Still.Clear();
        Moving.Clear();
        StillStamp = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastsShadows || !sun.Sees(renderer, out _))
                continue;

            var (stamp, (before, frames)) = (renderer.ShapeStamp, renderer.Stillness);
            frames = stamp is not null && stamp == before ? Math.Min(frames + 1, SettlingFrames) : 0;
            renderer.Stillness = (stamp, frames);
            if (frames < SettlingFrames)
            {
                Moving.Add(renderer);
                continue;
            }

            Still.Add(renderer);
            StillStamp = unchecked(StillStamp + stamp!.Value);
        }
    }
}
