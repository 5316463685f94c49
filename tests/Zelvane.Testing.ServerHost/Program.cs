using Zelvane.Server;

// A server in a process of its own, so that a test can kill it mid-write the way a power cut would.
// Arguments: the data folder and the content folder. It prints its address and runs until it is killed.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Zelvane.Testing.ServerHost DATA_FOLDER CONTENT_FOLDER");
    return 2;
}

await using var server = await GameServer.StartAsync(new ServerSettings { DataFolder = args[0], ContentFolder = args[1] });
Console.WriteLine("listening " + server.Address);
await Task.Delay(Timeout.Infinite);
return 0;
