using SDL;

namespace Tallowmere.Desktop;

/// <summary>Hands the painted mouse head to SDL as the window's icon.</summary>
internal static unsafe class WindowIcon
{
    /// <returns>False when the window system takes no icon; the game runs the same without one.</returns>
    public static bool Apply(SDL_Window* window)
    {
        var pixels = MouseHeadIcon.Paint();

        // The painter writes R, G, B, A bytes; SDL names that memory order by the packed word it makes.
        var format = BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;
        fixed (byte* first = pixels)
        {
            var surface = SDL3.SDL_CreateSurfaceFrom(MouseHeadIcon.Size, MouseHeadIcon.Size, format, (nint)first, MouseHeadIcon.Size * 4);
            if (surface is null)
            {
                return false;
            }

            try
            {
                // SDL copies the pixels, so the array may go once this returns.
                return SDL3.SDL_SetWindowIcon(window, surface);
            }
            finally
            {
                SDL3.SDL_DestroySurface(surface);
            }
        }
    }
}
