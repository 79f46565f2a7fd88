/*
 * Runs the table compiler from the command line, exiting 0 on success, 1 on source errors, 2 on
 * bad arguments.
 */
using Rosin.TableCompiler;

if (args is not [string sourceFolder, string outputFolder])
{
    Console.Error.WriteLine("Usage: Rosin.TableCompiler SOURCE-FOLDER OUTPUT-FOLDER");
    return 2;
}

List<SourceError> errors = Compiler.CompileAll(sourceFolder, outputFolder);
errors.ForEach(Console.Error.WriteLine);
return errors.Count == 0 ? 0 : 1;
