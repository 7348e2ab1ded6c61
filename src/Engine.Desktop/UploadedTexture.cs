using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A sprite's texture on the GPU, kept in its backend slot.</summary>
internal sealed class UploadedTexture(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;
}
