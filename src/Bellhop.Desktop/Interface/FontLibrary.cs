using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The HUD's fonts: the system's sans-serif (regular and bold) found through fontconfig, rasterised once at a
/// large size with mipmaps so that they stay crisp when drawn small; raylib's built-in font where none is found.
/// Loading needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 96;

    /// <summary>How long the font service may take to answer before the HUD makes do with raylib's font.</summary>
    public static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(3);

    // Glyph advances of the common codepoints, so laying out text needs no search through the font's glyphs.
    private const int CachedCodepoints = 0x250;

    private readonly float[] _boldAdvances;
    private readonly float[] _regularAdvances;
    private readonly bool _ownsBold;
    private readonly bool _ownsRegular;

    private FontLibrary(Font bold, bool ownsBold, Font regular, bool ownsRegular)
    {
        Bold = bold;
        Regular = regular;
        _ownsBold = ownsBold;
        _ownsRegular = ownsRegular;
        _boldAdvances = AdvanceTable(bold);
        _regularAdvances = AdvanceTable(regular);
    }

    public Font Bold { get; }

    public Font Regular { get; }

    public static FontLibrary Load()
    {
        var codepoints = Codepoints();
        var (bold, ownsBold) = LoadOrDefault(FindFontFile("sans-serif:bold"), codepoints);
        var (regular, ownsRegular) = LoadOrDefault(FindFontFile("sans-serif"), codepoints);
        return new FontLibrary(bold, ownsBold, regular, ownsRegular);
    }

    public Font For(bool bold) => bold ? Bold : Regular;

    /// <summary>Advance of a codepoint in pixels at a font size in pixels.</summary>
    public float Advance(bool bold, int codepoint, float size)
    {
        var font = For(bold);
        var scale = size / font.BaseSize;
        if (codepoint >= 0 && codepoint < CachedCodepoints) return (bold ? _boldAdvances : _regularAdvances)[codepoint] * scale;
        return RawAdvance(font, codepoint) * scale;
    }

    /// <summary>The path fontconfig gives for a pattern, or none when fc-match is missing, slow or has no match.</summary>
    public static string? FindFontFile(string pattern) => FindFontFile("fc-match", pattern, LookupTimeout);

    /// <summary>
    /// The file that <paramref name="program"/> (fc-match or one that answers like it) prints for a pattern; none when it
    /// cannot start, fails, prints no existing file or takes longer than <paramref name="timeout"/>, when it is killed.
    /// </summary>
    public static string? FindFontFile(string program, string pattern, TimeSpan timeout)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            // Both streams are read while waiting, so neither a full pipe nor a hung program can hold the start up.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout) || !output.Wait(timeout))
            {
                StopQuietly(process);
                return null;
            }

            var file = output.Result.Trim();
            return process.ExitCode == 0 && file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_ownsBold) Raylib.UnloadFont(Bold);
        if (_ownsRegular) Raylib.UnloadFont(Regular);
    }

    private static void StopQuietly(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }
    }

    private static (Font Font, bool Owned) LoadOrDefault(string? path, int[] codepoints)
    {
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return (font, true);
            }
        }

        return (Raylib.GetFontDefault(), false);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713]);
        return [.. list];
    }

    private static float[] AdvanceTable(Font font)
    {
        var table = new float[CachedCodepoints];
        for (var c = 0; c < CachedCodepoints; c++) table[c] = RawAdvance(font, c);
        return table;
    }

    private static unsafe float RawAdvance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }
}
