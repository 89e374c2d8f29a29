using System.Runtime.InteropServices;
using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// A GL function raylib does not wrap, reached through raylib's own loader: it keeps each entry point it loaded in an
/// exported variable (glad_glClear …), filled when the window opens, so the call goes to the driver raylib draws with.
/// </summary>
internal readonly unsafe struct GlEntry
{
    private readonly nint _slot;

    private GlEntry(nint slot) => _slot = slot;

    /// <summary>The entry point's address, or 0 when raylib has none by that name or no window has opened yet.</summary>
    public nint Address => _slot == 0 ? 0 : *(nint*)_slot;

    public static GlEntry Find(string name) =>
        new(NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) && NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) ? slot : 0);
}
