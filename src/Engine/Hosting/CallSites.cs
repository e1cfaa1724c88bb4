/*
 * Walks a method body's IL one instruction at a time, using opcode tables filled once through
 * reflection to tell how many operand bytes to skip. Read appends to the caller's list without
 * clearing it, so a reused list must be emptied first.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace PrimalScope.Engine;

/// <summary>Reads from a method's body the tokens of the methods it calls, creates objects with or takes the address of.</summary>
internal static class CallSites
{
    private const byte TwoBytePrefix = 0xFE;
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static CallSites()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, negative for two-byte codes; the cast turns ceq into
            // 0xFE01, stored in TwoByte at 0x01.
            var value = (ushort)code.Value;
            if (code.Size == 1) OneByte[value] = code;
            else TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>Adds the method tokens of <paramref name="il"/> to <paramref name="tokens"/>, in body order.</summary>
    public static void Read(ReadOnlySpan<byte> il, List<int> tokens)
    {
        var at = 0;
        while (at < il.Length)
        {
            var code = il[at] == TwoBytePrefix && at + 1 < il.Length ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            var size = OperandSize(code.OperandType, il, at);
            // An operand cut off by the end of the body stops the walk, keeping the tokens already
            // found.
            if (at + size > il.Length) return;
            if (code.OperandType == OperandType.InlineMethod) tokens.Add(BinaryPrimitives.ReadInt32LittleEndian(il[at..]));
            at += size;
        }
    }

    /// <summary>
    /// A switch holds a count, then that many four-byte targets: three take 4 + 4 * 3 = 16 bytes.
    /// If the count is cut off, the default 4 makes Read stop.
    /// </summary>
    private static int OperandSize(OperandType operand, ReadOnlySpan<byte> il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= il.Length => 4 + 4 * BinaryPrimitives.ReadInt32LittleEndian(il[at..]),
        _ => 4,
    };
}
