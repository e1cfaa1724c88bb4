Console.WriteLine("Primal Scope: the window arrives with the desktop backend.");
return 0;
