using System.Runtime.InteropServices;

namespace Dromble.Engine.Rendering;

/// <summary>
/// A block of pixels outside the managed heap. Pictures are large and live only until the host has copied them
/// to the graphics card; kept off the heap, a scene's worth of them sets off no collections and is given back
/// to the system as soon as each is freed.
/// </summary>
public sealed unsafe class NativePixels : IDisposable
{
    private byte* data;

    public NativePixels(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        data = (byte*)NativeMemory.AllocZeroed((nuint)length);
    }

    public int Length { get; }

    public bool IsFreed => data is null;

    /// <summary>Where the pixels start; valid until <see cref="Dispose"/>.</summary>
    public IntPtr Address => IsFreed ? throw new ObjectDisposedException(nameof(NativePixels)) : (IntPtr)data;

    public Span<byte> Span => IsFreed ? throw new ObjectDisposedException(nameof(NativePixels)) : new Span<byte>(data, Length);

    public void Dispose()
    {
        if (data is null) return;
        NativeMemory.Free(data);
        data = null;
        GC.SuppressFinalize(this);
    }

    ~NativePixels()
    {
        if (data is not null) NativeMemory.Free(data);
    }
}
