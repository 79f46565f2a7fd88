/*
 * Checks how the columns of a sheet are bound to the fields of a record: lists, enumerations,
 * number conversions and the messages for sheets that do not fit. Most tests build a file in
 * memory with Sheets, read it back and compare rows or the exception. The factory tests also
 * compile record source at run time, feed it to the code generator and, in one case, load the
 * generated factory and read through it.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Rosin.TableFile.Tests;

public sealed class BindingTests
{
    /// <summary>
    /// Okafor's skill cells are 5, 0, 9. The check value 0 ends the list, so only 5 is kept and the
    /// 9 after it is lost. Lindqvist has no 0 and keeps all three.
    /// </summary>
    private static readonly string[] Expected = ["Okafor Left [5] [Goldx1 Silverx20]", "Lindqvist Right [7 8 9] [Silverx3 Goldx2]"];

    [Fact]
    public void Lists_stop_at_their_marker_even_when_many_sheets_are_read_at_once()
    {
        // Reading by stream also turns on parallel loading in Sheets.Read, so 200 sheets are
        // converted together. The rows must still come back in sheet order.
        byte[] file = Sheets.File([.. Enumerable.Repeat(Sheets.Pitchers, 200)]);

        Pitcher[] rows = Sheets.Read<Pitcher>(file, byStream: true);

        Assert.Equal(Enumerable.Repeat(Expected, 200).SelectMany(sheet => sheet), rows.Select(row => row.ToString()));
    }

    /// <summary>
    /// Each case replaces text in every row of the good sheet, header included. Renaming Skills_3
    /// leaves two of the three columns the record demands, hence Validate:3, Actual:2. Changing 20
    /// to 2.5 makes the Amount_2 column hold 2.5 and 2, which is stored as float and cannot bind to
    /// an int field.
    /// </summary>
    [Theory]
    [InlineData("Surname", "Nickname", "Surname can't find in Rosin.TableFile.Tests.Pitcher.Name")]
    [InlineData("Skills_2", "Skills_4", "Skills have to Skills_2 in")]
    [InlineData("Skills_3", "Spare", "Invalid QRTListValue Count : Rosin.TableFile.Tests.Pitcher.Skills (Validate:3, Actual:2)")]
    [InlineData("Grade_", "Rank_", "Prizes list can't find in")]
    [InlineData("Amount_2", "Spare", "Amount_2 can't find in Rosin.TableFile.Tests.Pitcher.Prizes")]
    [InlineData("|20|", "|2.5|", "Invalid binding : System.Int32, type_float in Rosin.TableFile.Tests.Pitcher.Prizes.Amount")]
    public void A_sheet_that_does_not_fit_its_record_names_the_fault(string from, string to, string message)
    {
        byte[] file = Sheets.File([.. Sheets.Pitchers.Select(row => row.Replace(from, to))]);

        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => Sheets.Read<Pitcher>(file)).Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_cut_anywhere_gives_no_rows(bool byStream)
    {
        byte[] file = Sheets.File(["Value", "Okafor", "Lindqvist"], ["Value", "Tamura", "Reyes"]);
        // The uncut file must read without error first, so that the failures below can only come
        // from the cutting.
        Sheets.Read<Cell<string>>(file, byStream);

        for (int length = 0; length < file.Length; length++)
        {
            Assert.Throws<InvalidDataException>(() => Sheets.Read<Cell<string>>(file[..length], byStream));
        }
    }

    [Fact]
    public void An_unknown_member_falls_back_unless_it_fills_the_whole_column()
    {
        // Spaces around a name are ignored but its case is not, so "gold" becomes the Invalid that
        // Grade names in its QRTEnum attribute.
        Assert.Equal([Grade.Gold, Grade.Invalid], Sheets.Column<Grade>(" Gold ", "gold"));
        // Hand names no fallback member, so an unknown name turns into -1. That holds only while
        // some other cell of the column is known; a column of nothing but unknown names is
        // refused.
        Assert.Equal([Hand.Left, (Hand)(-1)], Sheets.Column<Hand>("Left", "Both"));
        Assert.Throws<InvalidDataException>(() => Sheets.Column<Hand>("Both", "Both"));
        // Digits are not taken as members, although 1 and 2 are the values of Left and Right.
        Assert.StartsWith("Invalid EnumType(", Assert.Throws<InvalidDataException>(() => Sheets.Column<Hand>("1", "2")).Message);
    }

    [Fact]
    public void Later_sheets_are_converted_without_being_validated()
    {
        // The first sheet holds an int and passes validation for the int field. The second holds
        // floats, which would be refused in a first sheet but here are rounded, halves going to
        // the even number: 2.5 gives 2 and 3.5 gives 4.
        byte[] rounded = Sheets.File(["Value", "1"], ["Value", "2.5", "3.5"]);
        byte[] garbled = Sheets.File(["Value", "1"], ["Value", "12", "twelve"]);

        Assert.Equal([1, 2, 4], Sheets.Read<Cell<int>>(rounded).Select(row => row.Value));
        // The path in the message joins the name given to the reader, the second sheet's name S1
        // and the column.
        Assert.Equal("Format invalid in file.S1.Value", Assert.Throws<FormatException>(() => Sheets.Read<Cell<int>>(garbled)).Message);
    }

    [Fact]
    public void A_generated_factory_compiles_and_loads_lists_and_enumerations()
    {
        // Ace has the same fields and text form as Pitcher, so the shared sheet and Expected serve
        // for it too. Nesting it in Roster makes the generator cope with a nested type name.
        const string Records = """
            using System.Collections.Generic;
            using Rosin.TableFile;
            using Rosin.TableFile.Tests;

            namespace League;

            public static class Roster
            {
                [QRTSerialize]
                public sealed class Ace
                {
                    [QRTValue("Surname")] public string Name;
                    public Hand Hand;
                    [QRTListCheckValue(CheckValue = 0, Count = 3)] public List<int> Skills;
                    public List<Pitcher.Prize> Prizes;
                    [QRTIgnore] public int Wins;

                    public override string ToString() => $"{Name} {Hand} [{string.Join(' ', Skills)}] [{string.Join(' ', Prizes)}]";
                }
            }
            """;
        Assert.Equal(1, QRTCodeGenerator.GenerateAll(Compile(Records), out string source));
        // The records are compiled again together with the generated source, because the factory
        // has to refer to the record type in its own assembly.
        Assembly game = Compile(Records, source);
        Func<string, Type> resolver = _ => game.GetType("League.Roster+Ace")!;
        var factory = (IFactory)Activator.CreateInstance(game.GetType("QRT.FactoryAot")!, resolver)!;

        // Ace is unknown when this test is compiled, so rows are read as object and compared by
        // their text.
        object[] rows = Sheets.Read<object>(Sheets.File(Sheets.Pitchers), factory: factory);

        Assert.Equal(Expected, rows.Select(row => row.ToString()));
        Assert.Throws<NotImplementedException>(factory.CreateSerializer<Pitcher>);
    }

    [Fact]
    public void The_game_namespace_stays_out_of_warnings_paths_and_generated_names()
    {
        var warnings = new List<string>();
        void Listen(QRTLogger.LogLevel level, string message) => warnings.Add(message);
        // LogEvent is shared by the whole process, so the listener has to be removed in the
        // finally block even when an assertion fails.
        QRTLogger.LogEvent += Listen;
        try
        {
            RookieCard[] rows = Sheets.Read<RookieCard>(Sheets.File(["CardGrade", "Gold", "gold"]));
            Assert.Equal([eRookieGrade.Gold, eRookieGrade.Invalid], rows.Select(row => row.CardGrade));
        }
        finally
        {
            QRTLogger.LogEvent -= Listen;
        }

        Assert.Contains("Enum value(eRookieGrade.gold) not found in RookieCard.CardGrade. set eRookieGrade.Invalid", warnings);
        QRTCodeGenerator.GenerateAll(Compile("namespace Rosin; [Rosin.TableFile.QRTSerialize] public sealed class RookieCard { public int CardGrade; }"), out string source);
        Assert.Contains("CreateSerializer_RookieCard()", source);
        Assert.DoesNotContain("Rosin_RookieCard", source);
        Assert.Contains("\"RookieCard.CardGrade\"", source);
    }

    private static Assembly Compile(params string[] sources)
    {
        // The runtime lists here the paths of the assemblies it can load for this process, which
        // lets the compiled source refer to both the platform and the table library.
        string[] references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        using var image = new MemoryStream();
        var result = CSharpCompilation.Create(
            $"Generated{sources.Length}",
            sources.Select(source => CSharpSyntaxTree.ParseText(source)),
            references.Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)).Emit(image);
        Assert.True(result.Success, string.Join('\n', result.Diagnostics));
        return Assembly.Load(image.ToArray());
    }
}
