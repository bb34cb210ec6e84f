using System.Drawing;

namespace Tumblix.Desktop;

/// <summary>Where triangles end up: a window or a picture. Positions are its own pixels from the top left.</summary>
internal interface ISurface
{
    ITexture CreateTexture(Size size);

    /// <summary>Blends with straight alpha and samples bilinearly. Texture coordinates run from 0 to 1.</summary>
    void Draw(ITexture texture, Rectangle clip, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);
}

internal interface ITexture : IDisposable
{
    Size Size { get; }

    void Write(Point corner, Raster raster);
}
