using System.Reflection;

namespace Morva.Dev;

/// <summary>Marks a static method, taking a <see cref="DrivenGame"/> and returning a PNG, that <c>./dev shots</c> writes as NAME.png.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SheetAttribute(string name, params object[] arguments) : Attribute
{
    public string Name => name;

    /// <summary>The method's further arguments, where one method makes several sheets.</summary>
    public object[] Arguments => arguments;
}

/// <summary>Makes one picture sheet, in a game with a renderer whose first frame has yet to run.</summary>
public static class SheetCommand
{
    private static readonly Dictionary<string, (SheetAttribute Sheet, MethodInfo Method)> Sheets =
        (from type in typeof(SheetCommand).Assembly.GetTypes()
         from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
         from sheet in method.GetCustomAttributes<SheetAttribute>()
         select (sheet, method)).ToDictionary(entry => entry.sheet.Name);

    public static IEnumerable<string> Names => Sheets.Keys.Order();

    public static int Run(string[] args)
    {
        if (args is not [var name, var folder] || !Sheets.TryGetValue(name, out var entry))
            throw new StartUpException($"usage: ./dev sheet NAME DIR, with one of: {string.Join(' ', Names)}");

        using var display = VirtualDisplay.StartIfNeeded();
        if (display is not null)
            return new ChildRun(name, ["sheet", .. args]) { Display = display }.Run();

        using var data = new TemporaryFolder();
        using var game = new DrivenGame(new DriveOptions { DataFolder = data.Path, Presence = Presence.Photographed });
        var png = (byte[])entry.Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [game, .. entry.Sheet.Arguments], null)!;
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"), png);
        return 0;
    }
}
