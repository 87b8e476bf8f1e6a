/*
 * Has IconSet draw one SVG into a folder of icons, exiting 2 on a wrong argument count.
 */
using ZooPals.Icons;

if (args is not [var svg, var folder])
{
    Console.Error.WriteLine("Usage: ZooPals.Icons ICON.svg OUTPUT-FOLDER");
    return 2;
}
try
{
    IconSet.Write(svg, folder);
    return 0;
}
catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
{
    // Icons written before the failure stay in the folder.
    Console.Error.WriteLine($"ZooPals.Icons: {error.Message}");
    return 1;
}
