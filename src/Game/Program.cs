using Engine.Backends;

// Checked before anything is built: without a display the window library would crash the process.
if (DisplayCheck.FindProblem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 1;
}
using var host = GameBoot.CreateHost();
GameBoot.Boot(host);
try
{
    RaylibBackend.Run(host, GameBoot.Title);
}
catch (NoDisplayException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
return 0;
