global using PlayTown.Platform;
global using PlayTown.Platform.Audio;
