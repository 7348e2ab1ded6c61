/*
 * Keeps one GPU texture per sprite, stored on the sprite itself in BackendTexture. Get uploads on
 * the first request and returns the stored texture afterwards, so later changes to the pixels are
 * not seen. The list serves Dispose, which frees the textures and clears the handles.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Uploads each sprite's pixels once, filtered and repeating (materials scroll their texture offset).</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly List<Sprite> _uploaded = [];

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.BackendTexture is UploadedTexture uploaded)
            return uploaded.Texture;
        var texture = Upload(sprite);
        sprite.BackendTexture = new UploadedTexture(texture);
        _uploaded.Add(sprite);
        return texture;
    }

    public void Dispose()
    {
        foreach (var sprite in _uploaded)
        {
            if (sprite.BackendTexture is UploadedTexture uploaded)
                Raylib.UnloadTexture(uploaded.Texture);
            sprite.BackendTexture = null;
        }
        _uploaded.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        // Pinned because Raylib reads the pixels through a raw pointer. The format means four
        // bytes per pixel, so Pixels must hold Width * Height * 4 bytes.
        fixed (byte* pixels = sprite.Pixels)
        {
            // The image only borrows the managed pixels for the copy: it is never unloaded.
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
