namespace Rosin.TableFile;

/// <summary>
/// The name by which the tables know a type. The game keeps its own types in the one namespace <c>Rosin</c>, where the
/// table format has none, so a record path or a warning names them bare ("eCardGrade"); every other type keeps its full
/// name ("StaticData.sd_PlayerCard").
/// </summary>
public static class QRTTypeName
{
    private const string GameNamespace = "Rosin";

    public static string Of(Type type) =>
        type.Namespace == GameNamespace ? type.FullName![(GameNamespace.Length + 1)..] : type.FullName!;
}
