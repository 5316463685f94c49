Console.WriteLine("Zelvane");
