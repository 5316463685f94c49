using System.Runtime.InteropServices;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// Coloured triangles held by the drawing library alone. A mesh that moves makes a new set every frame, and the
/// library's own wrapper object for each would be garbage on the frame thread; a bare handle is not.
/// </summary>
internal sealed class NativeVertices : IDisposable
{
    private const string Library = "libSkiaSharp";

    private IntPtr _handle;

    /// <summary>Holds a copy of these triangles in place of the last, which is let go.</summary>
    public void Set(SKPoint[] points, SKColor[] colors)
    {
        Dispose();
        _handle = sk_vertices_make_copy(SKVertexMode.Triangles, points.Length, points, null, colors, 0, null);
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (_handle != IntPtr.Zero)
            sk_canvas_draw_vertices(canvas.Handle, _handle, SKBlendMode.Dst, paint.Handle);
    }

    public void Dispose()
    {
        if (_handle == IntPtr.Zero)
            return;
        sk_vertices_unref(_handle);
        _handle = IntPtr.Zero;
    }

    // Arrays of plain structs are pinned for the call, not copied.
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr sk_vertices_make_copy(SKVertexMode mode, int count, SKPoint[] positions,
        SKPoint[]? texs, SKColor[] colors, int indexCount, ushort[]? indices);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_canvas_draw_vertices(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_vertices_unref(IntPtr vertices);
}
