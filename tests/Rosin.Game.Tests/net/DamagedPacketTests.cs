/*
 * Writes three kinds of message as packets and reads damaged copies of them back. Damage.Survive
 * hands each damaged copy to the callback, which accepts a decoded packet or a JsonException; any
 * other exception escapes and fails the test.
 */
using Newtonsoft.Json;

namespace Rosin.Tests;

public sealed class DamagedPacketTests
{
    public static TheoryData<string> Messages => new() { "run", "steal", "error" };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_damaged_payload_decodes_or_fails_as_a_json_error_without_a_huge_allocation(string name)
    {
        object message = name switch
        {
            "run" => new C2C_RunPos { sendFiexdFrame = 90, listPos = new() { [12] = new Vector3(1.5f, 0, 2), [3] = Vector3.One } },
            "steal" => new C2C_Steal { eOrder = eEnterOrder.STARTTING_HITTER_1, vPos = new Vector3(3, 0, 0), bSteal = true },
            _ => new PacketError { error_type = PacketErrorType.SyncError, message = "Out of step at the third pitch", packet_name = "C2C_Swing" },
        };
        byte[] good = PacketUtil.WritePacket(new TcpPacket { C2S_ID = 7, Packet = message, ServerTime = new DateTime(2026, 4, 1) }).ToArray();

        Damage.Survive(good, bad =>
        {
            // The baseline is taken anew for each copy, so one reading cannot use up the allowance
            // of the next.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(bad));
            }
            catch (JsonException)
            {
            }

            // 16 << 20 is 16 MiB, so a damaged length must not be turned into a buffer of that
            // size or more.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
        });
    }
}
