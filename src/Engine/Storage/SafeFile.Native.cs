using System.Runtime.InteropServices;

namespace Tumblix.Engine;

// The file flags that the runtime does not show: they stop a replace that the file's mode would allow.
public static partial class SafeFile
{
    private const int WriteAccess = 2;
    private const int NotPermitted = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    private static class Linux
    {
        private const int CurrentFolder = -100;
        private const int NoFollow = 0x100;
        private const int Size = 256;
        private const int AttributesOffset = 8;
        private const ulong Immutable = 0x10;
        private const ulong AppendOnly = 0x20;

        /// <summary>
        /// Either flag makes a rename over the file, or its deletion, fail for every user. An append-only file can still
        /// be opened for appending, so the question put to other systems would not show it.
        /// </summary>
        /// <returns>Null where the C library is too old to tell.</returns>
        public static bool? IsImmutableOrAppendOnly(string path)
        {
            byte[] status = new byte[Size];

            // A link is replaced as itself, whatever it points to.
            try
            {
                if (statx(CurrentFolder, path, NoFollow, 0, status) != 0)
                    return false;
            }
            catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
            {
                return null;
            }

            ulong attributes = BitConverter.ToUInt64(status, AttributesOffset);
            return (attributes & (Immutable | AppendOnly)) != 0;
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(
            int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
    }
}
