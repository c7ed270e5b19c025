using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using unsafe ButtonHandler = delegate* unmanaged[Cdecl]<nint, int, int, int, void>;
using unsafe CurrentWindow = delegate* unmanaged[Cdecl]<nint>;
using unsafe SetButtonHandler = delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>;

namespace SeaFishing.Engine.Raylib;

/// <summary>
/// Every press and release of a mouse button, in order, with where the pointer was. Raylib keeps only whether a button
/// is down when the frame asks, so a click that goes down and up between two frames, as a quick click or a touchpad's tap
/// does, would be lost. Raylib's window library is built into it and not exported, so its button callback is found in
/// the library's symbol table and wrapped: our handler queues the event and hands it on to raylib's own.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int Press = 1;
    private const int Capacity = 64;

    private static readonly Queue<(MouseButton Button, bool Down, Vector2 Position)> Pending = new(Capacity);
    private static ButtonHandler _raylibHandler;
    private static SetButtonHandler _setHandler;
    private static CurrentWindow _currentWindow;
    private static bool _searched;

    /// <summary>Whether the queue hears the buttons; where it does not, the window reads them once a frame.</summary>
    public static bool IsListening { get; private set; }

    /// <summary>Wraps the button handler of the window just opened. Call each time a window has been opened.</summary>
    public static void Listen()
    {
        Pending.Clear();
        IsListening = false;
        if (!_searched)
        {
            _searched = true;
            _ = TryFindWindowLibrary(out _setHandler, out _currentWindow);
        }

        nint window = _setHandler == null ? 0 : _currentWindow();
        if (window == 0)
            return;

        ButtonHandler raylibs = _setHandler(window, &OnButton);
        if (raylibs == null)
        {
            _setHandler(window, null);
            return;
        }

        _raylibHandler = raylibs;
        IsListening = true;
    }

    public static bool TryTake(out MouseButton button, out bool down, out Vector2 position)
    {
        bool any = Pending.TryDequeue(out var next);
        (button, down, position) = next;
        return any;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        // A queue that nobody empties, such as a stalled frame's, stops growing; the newest events are the ones let go.
        if (Pending.Count < Capacity && button is (int)MouseButton.Left or (int)MouseButton.Right)
            Pending.Enqueue(((MouseButton)button, action == Press, GetMousePosition()));
        _raylibHandler(window, button, action, modifiers);
    }

    /// <summary>Finds the two functions of the window library that are needed, through raylib's symbol table on Linux.</summary>
    private static bool TryFindWindowLibrary(out SetButtonHandler setHandler, out CurrentWindow currentWindow)
    {
        setHandler = null;
        currentWindow = null;
        if (!OperatingSystem.IsLinux() || LoadedLibrary("libraylib.so") is not { } file)
            return false;

        try
        {
            Dictionary<string, ulong> symbols = ElfSymbols.Read(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext");
            if (symbols.Count < 3
                || !NativeLibrary.TryLoad(file, out nint library)
                || !NativeLibrary.TryGetExport(library, "InitWindow", out nint exported))
            {
                return false;
            }

            // Where the library was loaded: an exported function's address less its place in the file.
            nint start = exported - (nint)symbols["InitWindow"];
            setHandler = (SetButtonHandler)(start + (nint)symbols["glfwSetMouseButtonCallback"]);
            currentWindow = (CurrentWindow)(start + (nint)symbols["glfwGetCurrentContext"]);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Info($"Mouse buttons are read once a frame: {error.Message}");
            return false;
        }
    }

    /// <summary>The file of a native library that this process has loaded.</summary>
    private static string? LoadedLibrary(string name)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int path = line.IndexOf('/', StringComparison.Ordinal);
            if (path >= 0 && line.EndsWith($"/{name}", StringComparison.Ordinal))
                return line[path..];
        }

        return null;
    }

    /// <summary>Reads the addresses of named symbols from a 64-bit little-endian ELF file's full symbol table.</summary>
    private static class ElfSymbols
    {
        private const uint FullTable = 2;

        public static Dictionary<string, ulong> Read(string file, params string[] names)
        {
            byte[] elf = File.ReadAllBytes(file);
            ReadOnlySpan<byte> magic = [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1];
            if (elf.Length < 64 || !elf.AsSpan(0, magic.Length).SequenceEqual(magic))
                throw new InvalidDataException($"{file} is not a 64-bit little-endian ELF file.");

            ulong sections = U64(elf, 0x28);
            int sectionSize = U16(elf, 0x3A);
            int sectionCount = U16(elf, 0x3C);
            var found = new Dictionary<string, ulong>();
            for (int i = 0; i < sectionCount; i++)
            {
                int header = checked((int)sections + i * sectionSize);
                if (U32(elf, header + 4) != FullTable)
                    continue;

                int table = (int)U64(elf, header + 0x18);
                int length = (int)U64(elf, header + 0x20);
                int entry = (int)U64(elf, header + 0x38);
                int names0 = checked((int)sections + (int)U32(elf, header + 0x28) * sectionSize);
                int strings = (int)U64(elf, names0 + 0x18);
                for (int symbol = table; symbol + entry <= table + length; symbol += entry)
                {
                    int start = strings + (int)U32(elf, symbol);
                    int end = Array.IndexOf(elf, (byte)0, start);
                    string name = Encoding.ASCII.GetString(elf, start, end - start);
                    if (Array.IndexOf(names, name) >= 0 && U64(elf, symbol + 8) != 0)
                        found[name] = U64(elf, symbol + 8);
                }
            }

            return found;
        }

        private static ushort U16(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));

        private static uint U32(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));

        private static ulong U64(byte[] bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(at));
    }
}
