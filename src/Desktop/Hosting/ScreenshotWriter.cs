using System.Globalization;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Velto.Desktop.Input;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame as a PNG; call before the frame is shown.</summary>
internal static class ScreenshotWriter
{
    public static string FrameFileName(int frame) => "frame_" + frame.ToString("D6", CultureInfo.InvariantCulture) + ".png";

    public static string TimestampFileName(DateTime local) => "screenshot_" + local.ToString("yyyyMMdd_HHmmss_fff", CultureInfo.InvariantCulture) + ".png";

    /// <summary>Whether frame number <paramref name="frame"/> (counted from 1) gets a periodic screenshot.</summary>
    public static bool IsDue(int frame, int every) => every > 0 && frame > 0 && frame % every == 0;

    /// <summary>False when the file could not be written (the folder went away or filled up); the game goes on.</summary>
    public static bool Save(string path, in Letterbox box)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        // Everything queued so far must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        if (box.HasBars && image.Width == box.WindowWidth && image.Height == box.WindowHeight)
            RL.ImageCrop(ref image, new Rectangle(box.X, box.Y, box.Width, box.Height));
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        return ok;
    }
}
