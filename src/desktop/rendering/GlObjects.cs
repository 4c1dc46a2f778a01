namespace Roadworks.Desktop.Rendering;

/// <summary>
/// How many GL textures, buffers and programs the renderer holds now. A figure for finding leaks: after the same level
/// has been loaded many times the counts should be where they were after a few loads.
/// </summary>
public static class GlObjects
{
    static int textures, buffers, programs;

    public static int Textures => Volatile.Read(ref textures);

    public static int Buffers => Volatile.Read(ref buffers);

    public static int Programs => Volatile.Read(ref programs);

    internal static void TextureMade(int change = 1) => Interlocked.Add(ref textures, change);

    internal static void BuffersMade(int change) => Interlocked.Add(ref buffers, change);

    internal static void ProgramMade(int change = 1) => Interlocked.Add(ref programs, change);
}
