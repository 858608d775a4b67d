using Engine.Backends;

var host = new GameHost(HostOptions.Default("XiaoMing"));
RaylibBackend.Run(host, "小明的早晨");
host.Dispose();
