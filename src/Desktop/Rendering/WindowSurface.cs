/*
 * Draws textured triangles through an SDL renderer that it borrows and does not destroy.
 * CreateTexture makes a texture, its Write uploads pixels, and Draw then takes it with the
 * geometry.
 */
using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Tumblix.Desktop;

/// <summary>Draws through an SDL renderer.</summary>
internal sealed unsafe class WindowSurface(SDL_Renderer* renderer) : ISurface
{
    public ITexture CreateTexture(Size size)
    {
        SDL_Texture* handle = SDL_CreateTexture(
            renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, size.Width, size.Height);
        // Alpha blends each pixel over what is already there, so the order of Draw calls shows.
        SDL_SetTextureBlendMode(handle, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        return new Texture(handle, size);
    }

    public void Draw(ITexture texture, Rectangle clip, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Only textures from CreateTexture pass this cast; another ITexture throws.
        SDL_Texture* handle = ((Texture)texture).Handle;
        var area = new SDL_Rect { x = clip.X, y = clip.Y, w = clip.Width, h = clip.Height };
        // The clip stays set on the renderer after this call, until replaced.
        SDL_SetRenderClipRect(renderer, &area);

        // A Vertex is laid out as an SDL_Vertex is.
        fixed (Vertex* firstVertex = vertices)
        fixed (int* firstIndex = indices)
            SDL_RenderGeometry(renderer, handle, (SDL_Vertex*)firstVertex, vertices.Length, firstIndex, indices.Length);
    }

    private sealed class Texture(SDL_Texture* handle, Size size) : ITexture
    {
        public SDL_Texture* Handle => handle;
        public Size Size => size;

        public void Write(Point corner, Raster raster)
        {
            // A 16x8 raster at corner (4, 2) replaces columns 4 to 19 and rows 2 to 9.
            var area = new SDL_Rect { x = corner.X, y = corner.Y, w = raster.Size.Width, h = raster.Size.Height };
            SDL_UpdateTexture(handle, &area, raster.Address, raster.Pitch);
        }

        public void Dispose() => SDL_DestroyTexture(handle);
    }
}
