using Engine.Backends;

using var host = GameBoot.CreateHost();
GameBoot.Boot(host);
RaylibBackend.Run(host, GameBoot.Title);
