using Vellicrust.CloudServer;

CloudServerApp.Create(args).Run();
