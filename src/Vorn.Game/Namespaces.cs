global using Vorn;
global using Vorn.Addon.Customizer;
