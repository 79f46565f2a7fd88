namespace Rosin;

/// <summary>Packs and unpacks 16-bit words and bytes. The low half comes first.</summary>
public static class Macro
{
    public static int MAKELONG(short a, short b) => (b << 16) | (ushort)a;

    public static short LOWORD(int a) => (short)a;

    public static short HIWORD(int a) => (short)(a >> 16);

    public static short MAKEWORD(byte a, byte b) => (short)((b << 8) | a);

    public static byte LOBYTE(short a) => (byte)a;

    public static byte HIBYTE(short a) => (byte)(a >> 8);
}
