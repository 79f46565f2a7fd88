/*
 * Checks that batting orders kept in numbered slots can be saved, loaded and deleted, and that
 * damaged slot files are refused. The round trip runs as two separate FreshLoad calls that share
 * nothing but a temporary folder, so whatever the second one loads must have come from disk. The
 * refusal test writes altered bytes straight to the slot paths and counts the errors that Load
 * logs.
 */
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Slot = Rosin.VLTeamOrderSave.eTeamOrderSlot;

namespace Rosin.Tests;

public sealed class TeamOrderSaveTests
{
    [IsolatedFact]
    public void A_batting_order_survives_a_restart_and_can_be_deleted()
    {
        string folder = Directory.CreateTempSubdirectory("rosin-lineup-").FullName;
        try
        {
            byte[] saved = (byte[])FreshLoad.Run(typeof(TeamOrderSaveTests), nameof(SaveSlot3), folder)!;
            var (loaded, slot4, afterDelete) = ((byte[]?, bool, bool))FreshLoad.Run(typeof(TeamOrderSaveTests), nameof(LoadAndDeleteSlot3), folder)!;

            // Comparing the serialized bytes covers the whole saved order at once, with no need to
            // compare it field by field.
            Assert.Equal(saved, loaded);
            Assert.False(slot4);
            Assert.False(afterDelete);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [IsolatedFact]
    public void A_slot_file_that_names_another_type_or_is_cut_short_is_refused()
    {
        using var host = new HeadlessHost();
        using var logged = new LoggedLines();
        byte[] good = VLTeamOrderSave.Serialize(new VLTeamOrderSave(new TeamDataType { Club = "C" }, "A", 1))!;
        var document = (JObject)JToken.ReadFrom(new BsonDataReader(new MemoryStream(good)));
        document["Kind"] = "System.IO.FileInfo, System.IO.FileSystem";
        // Both type names now point at a file class, which Load must answer with null and a logged
        // error.
        document["$type"] = "System.IO.FileInfo, System.IO.FileSystem";
        var stream = new MemoryStream();
        document.WriteTo(new BsonDataWriter(stream));

        VLKeyValueFile.WriteBytes(stream.ToArray(), VLTeamOrderSave.MakePath(Slot.Slot1));
        // A BSON document starts with its own length, so without its last nine bytes it promises
        // more than it holds.
        VLKeyValueFile.WriteBytes(good[..(good.Length - 9)], VLTeamOrderSave.MakePath(Slot.Slot2));

        Assert.Null(VLTeamOrderSave.Load(Slot.Slot1));
        Assert.Null(VLTeamOrderSave.Load(Slot.Slot2));
        Assert.Equal(2, logged.Messages.Count(error => error.StartsWith("thrift 디시리얼라이즈 에러:", StringComparison.Ordinal)));
        Assert.Null(VLTeamOrderSave.Load(Slot.Slot5));
        // Slot5 was never written: an absent file gives null without logging, so the count stays
        // at two.
        Assert.Equal(2, logged.Messages.Count);
    }

    private static byte[] SaveSlot3(string folder)
    {
        using var host = new HeadlessHost(persistentFolder: folder);
        var order = new TeamDataType { TeamUID = 7_000_000_001, Club = "Harbor Gulls", PlayerIDToHitter4 = 10055, StartingPitcherSlotID = 2 };
        var save = new VLTeamOrderSave(order, "Lefties up top", 1234);
        VLTeamOrderSave.Save(Slot.Slot3, save);
        return VLTeamOrderSave.Serialize(save)!;
    }

    private static (byte[]?, bool, bool) LoadAndDeleteSlot3(string folder)
    {
        using var host = new HeadlessHost(persistentFolder: folder);
        byte[]? loaded = VLTeamOrderSave.Load(Slot.Slot3) is { } slot ? VLTeamOrderSave.Serialize(slot) : null;
        bool slot4 = VLTeamOrderSave.Load(Slot.Slot4) != null;
        VLTeamOrderSave.DeleteFile(Slot.Slot3);
        // The slot was serialized before the deletion; this looks for the file afterwards.
        return (loaded, slot4, VLTeamOrderSave.IsExistFile(Slot.Slot3));
    }
}
