global using System.Numerics;
global using Skyhub.Platform;
