return Ovoleta.App.AppRunner.Run(args);
