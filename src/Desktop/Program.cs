Console.Error.WriteLine("TowerSweep: the game window is not built yet. Run the tests with `dotnet test`.");
return 1;
