/*
 * Labels a texture's format; Texture2D allocates four bytes per pixel whichever is given.
 */
namespace CasualQuiz.Platform;

public enum TextureFormat { Alpha8 = 1, RGB24 = 3, RGBA32 = 4, ARGB32 = 5 }
