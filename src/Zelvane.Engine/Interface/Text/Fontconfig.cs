/*
 * Finds an installed font file for a code point through native fontconfig calls. FaceFor first
 * reads IsPresent, which runs Start once to load and initialise the library; where that gives
 * false, FaceFor returns null before it creates a pattern. Otherwise it builds a pattern, lets
 * fontconfig complete it, takes the closest match and copies out the path and face index. The
 * closest match need not hold the character, so SystemTypefaces tests the face for the glyph
 * afterwards.
 */
using System.Runtime.InteropServices;

namespace Zelvane.Engine.Interface;

/// <summary>
/// The font manager of Linux and the BSDs, asked which installed file draws a character. The drawing library's own
/// build for Linux carries no font manager, so without this it knows no typeface of the system.
/// </summary>
internal static class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    /// <summary>
    /// Zero is success for a match or a property lookup, while FcInit reports success with a
    /// non-zero value.
    /// </summary>
    private const int ResultMatch = 0;

    private static readonly Lazy<bool> IsPresent = new(Start);
    /// <summary>
    /// Passed as raw bytes, so the closing zero must be part of the array; without it the native
    /// side would read past the end.
    /// </summary>
    private static readonly byte[] SansSerif = "sans-serif\0"u8.ToArray();

    /// <summary>The file and face index of the system's best typeface for the character, if any claims it.</summary>
    public static (string File, int Index)? FaceFor(int character)
    {
        if (!IsPresent.Value)
            return null;

        var pattern = FcPatternCreate();
        var characters = FcCharSetCreate();
        try
        {
            FcCharSetAddChar(characters, (uint)character);
            FcPatternAddCharSet(pattern, "charset", characters);
            // Among the faces that have the character, one that sits beside the game's own sans faces.
            FcPatternAddString(pattern, "family", SansSerif);
            // Both substitutions must come before FcFontMatch: the first applies the configured
            // rules, such as which real families stand for sans-serif, and the second fills in
            // what is still unset.
            FcConfigSubstitute(IntPtr.Zero, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(IntPtr.Zero, pattern, out var result);
            if (match == IntPtr.Zero)
                return null;
            try
            {
                if (result != ResultMatch || FcPatternGetString(match, "file", 0, out var file) != ResultMatch)
                    return null;
                // A match that names no index counts as the first face of its file.
                var index = FcPatternGetInteger(match, "index", 0, out var face) == ResultMatch ? face : 0;
                // The string belongs to the match, so it is copied here, before the finally block
                // destroys its owner.
                return (Marshal.PtrToStringUTF8(file)!, index);
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcCharSetDestroy(characters);
            FcPatternDestroy(pattern);
        }
    }

    private static bool Start()
    {
        // The handle is dropped but not freed, so the library stays loaded for the imports below.
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || !NativeLibrary.TryLoad(Library, out _))
            return false;
        // A missing library or entry point becomes false, which IsPresent keeps, so FaceFor
        // answers null instead of throwing.
        try
        {
            return FcInit() != 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(Library)]
    private static extern int FcInit();

    [DllImport(Library)]
    private static extern IntPtr FcPatternCreate();

    [DllImport(Library)]
    private static extern void FcPatternDestroy(IntPtr pattern);

    [DllImport(Library)]
    private static extern IntPtr FcCharSetCreate();

    [DllImport(Library)]
    private static extern void FcCharSetDestroy(IntPtr characters);

    [DllImport(Library)]
    private static extern int FcCharSetAddChar(IntPtr characters, uint character);

    [DllImport(Library, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int FcPatternAddCharSet(IntPtr pattern, [MarshalAs(UnmanagedType.LPStr)] string name, IntPtr characters);

    [DllImport(Library, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int FcPatternAddString(IntPtr pattern, [MarshalAs(UnmanagedType.LPStr)] string name, byte[] value);

    [DllImport(Library)]
    private static extern int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [DllImport(Library)]
    private static extern void FcDefaultSubstitute(IntPtr pattern);

    [DllImport(Library)]
    private static extern IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    /// <summary>
    /// The value comes back as a bare pointer because the pattern owns it; marshalled as a string,
    /// it would be freed by the runtime as well.
    /// </summary>
    [DllImport(Library, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int FcPatternGetString(IntPtr pattern, [MarshalAs(UnmanagedType.LPStr)] string name, int index, out IntPtr value);

    [DllImport(Library, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int FcPatternGetInteger(IntPtr pattern, [MarshalAs(UnmanagedType.LPStr)] string name, int index, out int value);
}
