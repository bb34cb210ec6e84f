namespace Orvanta.Monetization.Ads;

/// <summary>The requests that the providers of all full-screen ad kinds take.</summary>
/// <typeparam name="TKind">The kind's own interface, so that one provider can answer differently for each kind.</typeparam>
public interface IFullScreenProvider<TKind> where TKind : IFullScreenProvider<TKind>
{
    void cache(string? provider_placement_id, string game_placement_id);

    void show(string? provider_placement_id, string game_placement_id);

    bool has_cached(string? provider_placement_id);

    void on_pause()
    {
    }

    void on_unpause()
    {
    }

    void on_quit()
    {
    }
}
