using Engine.Backends;

using var host = GameBoot.CreateHost();
RaylibBackend.Run(host, GameBoot.Title);
