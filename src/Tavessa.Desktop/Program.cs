Console.WriteLine("tavessa");
